namespace ChieuBai.Game.Shell;

/// <summary>Holds one lazily created instance of T for the current run.</summary>
public abstract class Singleton<T> where T : Singleton<T>, new()
{
    public static T Instance => Run.Current.Get<T>();
}
