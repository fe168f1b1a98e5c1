using Lorvane.Platform;
using Lorvane.Platform.Ui;

namespace Lorvane;

/// <summary>A fill bar: the picture's fill is Value / MaxValue; nothing moves while MaxValue is 0.</summary>
public sealed class ImageSlider : Behaviour
{
    public float m_Value, m_MaxValue;
    public UiImage? TargetGraphic;

    public float Value
    {
        get => m_Value;
        set
        {
            m_Value = Math.Max(0, value);
            Redraw();
        }
    }

    public float MaxValue
    {
        get => m_MaxValue;
        set
        {
            m_MaxValue = value;
            Redraw();
        }
    }

    private void Redraw()
    {
        if (m_MaxValue == 0 || TargetGraphic is null) return;
        TargetGraphic.FillAmount = m_Value / m_MaxValue;
    }
}
