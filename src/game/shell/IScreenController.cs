namespace ChieuBai.Game.Shell;

/// <summary>A screen's controller as the shell drives it: built on entry, stepped every frame.</summary>
public interface IScreenController
{
    void Init();
    void Update(float dt);
}

/// <summary>A table that keeps or charges an unfinished match when the program is paused, resumed or quit.</summary>
public interface ISavesOnPause
{
    void SaveData();
}
