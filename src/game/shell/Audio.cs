namespace ChieuBai.Game.Shell;

/// <summary>One sound of the game by name, with its clip once loaded.</summary>
public sealed class Audio(string name)
{
    public AudioClip? m_MyAudioClip;
    public string m_clipname = name;
    public string path = "Sounds";

    public AudioClip? MyAudioClip => m_MyAudioClip;

    public string AudioName => m_clipname;

    /// <summary>Loads the clip; a missing sound leaves it empty, and then playing it makes no sound.</summary>
    public void CreateAudioClip() => m_MyAudioClip = ResourceLoader.Instance.LoadObject(m_clipname, path);
}
