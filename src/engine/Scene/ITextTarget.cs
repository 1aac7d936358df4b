namespace ChieuBai.Engine.Scene;

/// <summary>Keys that edit typed text.</summary>
public enum EditKey { Backspace, Enter, Escape }

/// <summary>A node that takes typed text while it has the focus.</summary>
public interface ITextTarget
{
    void Type(string text);
    void Edit(EditKey key);
}
