namespace Vantrel.Engine;

/// <summary>Easing curves of tweens; <see cref="Easing.Evaluate"/> gives their values.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    OutCubic,
    OutBack,
    InOutSine,
    OutFlash,
}
