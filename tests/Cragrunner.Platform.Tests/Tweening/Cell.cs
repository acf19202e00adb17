namespace Cragrunner.Platform.Tests.Tweening;

/// <summary>A number for getter/setter tweens to move, standing in for a canvas group's opacity.</summary>
internal sealed class Cell(float value = 0f)
{
    public float Value = value;

    public Tween To(float to, float seconds) => Tweens.To(() => Value, v => Value = v, to, seconds);
}
