using ChieuBai.Engine.Scene;

namespace ChieuBai.Game.Shell;

/// <summary>Puts views that outlive every screen (spots, sheets, notices) in the layer above the screens.</summary>
public static class Overlay
{
    public static T Add<T>(T node) where T : Node
    {
        var anchors = SceneObjectManager.Instance;
        if (anchors.g_UIRoot is null || anchors.g_UIRoot.IsDestroyed) anchors.Init();
        return anchors.Overlays.AddChild(node);
    }
}
