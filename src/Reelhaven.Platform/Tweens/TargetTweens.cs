namespace Reelhaven.Platform;

/// <summary>
/// Fades, colour and fill tweens of images, texts and sprites on <see cref="TweenRunner.Current"/>,
/// with the widget as target (kill by target, and they die with it when it is a component).
/// </summary>
public static class TargetTweens
{
    /// <summary>Fades the tint's alpha to <paramref name="alpha"/>, leaving its colour.</summary>
    public static Tween FadeTo(this IColorTarget target, float alpha, float duration) =>
        TweenRunner.Current.To(() => target.Color.A, a => target.Color = target.Color.WithAlpha(a), alpha, duration, target);

    /// <summary>Tweens the tint, alpha included, to <paramref name="color"/>.</summary>
    public static Tween ColorTo(this IColorTarget target, Color color, float duration) =>
        TweenRunner.Current.To(() => target.Color, c => target.Color = c, color, duration, target);

    /// <summary>Tweens the fill amount to <paramref name="amount"/> (0..1).</summary>
    public static Tween FillTo(this IFillTarget target, float amount, float duration) =>
        TweenRunner.Current.To(() => target.FillAmount, f => target.FillAmount = f, amount, duration, target);
}
