using ChieuBai.Engine.Widgets;

namespace ChieuBai.Game.Shell;

/// <summary>Binds a volume slider: it starts at the configured volume and passes every move on at once.</summary>
public abstract class VolumeController
{
    public readonly Slider m_Sld;

    protected VolumeController(Slider slider)
    {
        m_Sld = slider;
        m_Sld.Value = Volume;
        m_Sld.ValueChanged += _ => OnValueChange();
    }

    /// <summary>The configured volume the slider shows.</summary>
    protected abstract float Volume { get; }

    protected abstract void Apply(float volume);

    public void OnValueChange() => Apply(m_Sld.Value);
}
