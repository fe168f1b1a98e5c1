using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

/// <summary>
/// The rain over the screen: two sheets of streaks falling one above the other so the fall never shows a
/// seam; its intensity (0 none, 1 full) is their opacity, and the wind slants them and drifts them sideways.
/// </summary>
public sealed class UIRain : Behaviour
{
    public required UiImage upper, lower;
    public required AlphaGroup group;
    public Sprite? straight, slanted;

    /// <summary>Reference pixels a drop falls per second.</summary>
    public const float FallSpeed = 1400f, Drift = 420f;

    private float intensity;
    private bool wind;
    private float offset;

    public float Intensity
    {
        get => intensity;
        set
        {
            intensity = Math.Clamp(value, 0, 1);
            group.Alpha = intensity;
        }
    }

    public bool Wind
    {
        get => wind;
        set
        {
            wind = value;
            upper.Sprite = lower.Sprite = value ? slanted ?? straight : straight;
        }
    }

    protected internal override void Update()
    {
        float h = ScreenLayout.ReferenceHeight;
        offset = (offset + Time.DeltaTime * FallSpeed) % h;
        float x = wind ? -(offset / FallSpeed * Drift % 200) : 0;
        upper.Position = new Vector2(x, offset - h);
        lower.Position = new Vector2(x, offset);
    }
}
