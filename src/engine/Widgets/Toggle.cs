using ChieuBai.Engine.Scene;

namespace ChieuBai.Engine.Widgets;

/// <summary>A button that shows a check mark while it is on.</summary>
public class Toggle : Button
{
    bool on;

    public Toggle(Node face, Node checkMark, float width, float height, string name = "") : base(face, width, height, name)
    {
        CheckMark = checkMark;
        Content.AddChild(checkMark);
        checkMark.Visible = false;
    }

    public Node CheckMark { get; }

    public bool IsOn
    {
        get => on;
        set
        {
            on = value;
            CheckMark.Visible = value;
        }
    }
}
