/*
 * Each frame moves a group's alpha by flashSpeed times the frame's delta time, with isOn holding
 * the direction between frames: true rises, false falls.
 */
using Lorvane.Platform;
using Lorvane.Platform.Ui;

namespace Lorvane;

/// <summary>A glow that pulses between two alphas.</summary>
public sealed class Shinning : Behaviour
{
    public AlphaGroup moonCanvasGroup = null!;
    public float flashSpeed = 0.5f;
    public bool isOn = true;
    public float maxAlpha = 1f;
    public float minAlpha = 0.25f;

    protected internal override void Awake() => moonCanvasGroup ??= Node.AlphaGroup();

    protected internal override void Update()
    {
        float step = flashSpeed * Time.DeltaTime;
        if (moonCanvasGroup.Alpha < maxAlpha && isOn)
        {
            moonCanvasGroup.Alpha += step;
            return;
        }
        // Reached at maxAlpha or while already falling; isOn stays false until alpha drops below
        // minAlpha.
        isOn = false;
        moonCanvasGroup.Alpha -= step;
        if (moonCanvasGroup.Alpha < minAlpha) isOn = true;
    }
}
