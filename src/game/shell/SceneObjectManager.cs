using ChieuBai.Engine.Scene;

namespace ChieuBai.Game.Shell;

/// <summary>The scene's anchors: the UI root and the panel under which every screen's view is placed.</summary>
public sealed class SceneObjectManager : Singleton<SceneObjectManager>
{
    /// <summary>The scene object named "UIRoot".</summary>
    public Node? g_UIRoot { get; private set; }

    /// <summary>The panel under which views are placed.</summary>
    public Node? g_UIRootPanel { get; private set; }

    public Node? g_UIPanelTransform { get; set; }

    public Node? UIPanelTransform
    {
        get => g_UIPanelTransform;
        set => g_UIPanelTransform = value;
    }

    /// <summary>Finds the anchors, making them on a scene that has none yet.</summary>
    public void Init()
    {
        var scene = Main.Instance.Scene;
        g_UIRoot = scene.Find<UIRootNode>(UIRootNode.RootName) ?? scene.AddChild(new UIRootNode());
        g_UIRootPanel = ((UIRootNode)g_UIRoot).Panel;
        g_UIPanelTransform = g_UIRootPanel;
    }

    /// <summary>The width in units of a UI 720 units high: 1280 for 16:9 and taller screens, wider beyond.</summary>
    public float GetPanelWidth()
    {
        var scene = Main.Instance.Scene;
        float ratio = (float)scene.PixelHeight / scene.PixelWidth;
        return ratio >= 0.5625f ? 1280f : 720f / ratio;
    }

    /// <summary>The UI root: the panel that holds the screens, then the overlays that outlive them.</summary>
    sealed class UIRootNode : Node
    {
        public const string RootName = "UIRoot";

        public UIRootNode() : base(RootName) => Add(Panel, Overlays);

        public Node Panel { get; } = new("UIPanel");

        /// <summary>Views that stay for the whole run (notices, popups, the ad spot).</summary>
        public Node Overlays { get; } = new("Overlays") { Depth = 100 };
    }

    /// <summary>The layer above every screen for views that stay for the whole run.</summary>
    public Node Overlays => ((UIRootNode)g_UIRoot!).Overlays;
}
