namespace FiveSpirits.Engine;

/// <summary>Fades and colour changes of UI graphics and sprites; the tween's target is their node.</summary>
public static class ColorTweenExtensions
{
    public static Tweener<float> DOFade(this Graphic graphic, float alpha, float duration) =>
        Tweens.Float(graphic.Node, () => graphic.Color.A, a => graphic.Color = graphic.Color.WithAlpha(a), alpha, duration);

    public static Tweener<Color> DOColor(this Graphic graphic, Color to, float duration) =>
        Tweens.Colour(graphic.Node, () => graphic.Color, c => graphic.Color = c, to, duration);

    public static Tweener<float> DOFade(this SpriteRenderer sprite, float alpha, float duration) =>
        Tweens.Float(sprite.Node, () => sprite.Color.A, a => sprite.Color = sprite.Color.WithAlpha(a), alpha, duration);

    public static Tweener<Color> DOColor(this SpriteRenderer sprite, Color to, float duration) =>
        Tweens.Colour(sprite.Node, () => sprite.Color, c => sprite.Color = c, to, duration);

    /// <summary>Stops the tweens of the component's node.</summary>
    public static int DOKill(this Component component, bool complete = false) => Tweens.Kill(component.Node, complete);
}
