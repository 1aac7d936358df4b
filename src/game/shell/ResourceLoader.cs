namespace ChieuBai.Game.Shell;

/// <summary>Loads the sounds the game asks for by folder and name.</summary>
public sealed class ResourceLoader : Singleton<ResourceLoader>
{
    /// <summary>The sound <paramref name="id"/> of the folder <paramref name="path"/>, or null (and a log line) when
    /// there is none.</summary>
    public AudioClip? LoadObject(string id, string path)
    {
        var services = Run.Current.Services;
        if (services.Sound.Load(id)) return new AudioClip(id);
        services.Log.Warn("ResourceLoader load object fail. Path: " + path + "/" + id);
        return null;
    }
}
