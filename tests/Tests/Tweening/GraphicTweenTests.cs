/*
 * Checks the tween shortcuts on sprites, images, groups, texts and sliders. A TweenWorld supplies
 * the runtime: the tweens are created, Settle runs, and Advance then moves time by a known amount,
 * so the values can be compared with exact numbers.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;

namespace Tests.Tweening;

public class GraphicTweenTests
{
    [Fact]
    public void Colour_fade_fill_and_value_shortcuts_reach_their_ends()
    {
        using var world = new TweenWorld();
        var sprite = new SceneObject("s").AddComponent<SpriteRenderer>();
        var ui = SceneObject.CreateUI("ui", null);
        var image = ui.AddComponent<Image>();
        var group = ui.AddComponent<CanvasGroup>();
        var text = SceneObject.CreateUI("label", null).AddComponent<Text>();
        var slider = SceneObject.CreateUI("slider", null).AddComponent<Slider>();
        var red = new Color(1, 0, 0, 0.5f);

        sprite.TweenColor(red, 1f);
        // This fade and the fill below run on one image at the same time, so neither may stop or
        // overwrite the other.
        image.TweenFade(0.2f, 1f);
        image.TweenFill(0.25f, 1f);
        group.TweenFade(0f, 1f);
        text.TweenColor(Color.Black, 1f);
        slider.TweenValue(0.75f, 1f);
        world.Settle();
        world.Advance(1f);

        // Compared without a tolerance: a finished tween must land on its target and not merely
        // near it.
        Assert.Equal(red, sprite.Color);
        Assert.Equal(0.2f, image.Color.A);
        Assert.Equal(0.25f, image.FillAmount);
        Assert.Equal(0f, group.Alpha);
        Assert.Equal(Color.Black, text.Color);
        Assert.Equal(0.75f, slider.Value);
    }

    [Fact]
    public void Fade_keeps_the_colour_and_a_destroyed_component_stops_its_tween()
    {
        using var world = new TweenWorld();
        var sprite = new SceneObject("s").AddComponent<SpriteRenderer>();
        sprite.Color = new Color(0.2f, 0.4f, 0.6f, 1f);
        sprite.TweenFade(0f, 1f).SetEase(Ease.Linear);
        world.Settle();
        world.Advance(0.5f);
        // Half of a linear fade from 1 to 0 leaves alpha at 0.5, with red, green and blue as they
        // were.
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.5f), sprite.Color);
        Assert.True(Tweens.IsTweening(sprite));

        // Only the component is destroyed, not its object. The C# reference can still be read, so
        // an alpha that stays at 0.5 shows that the tween stopped writing.
        SceneObject.Destroy(sprite);
        world.Advance(1f);
        Assert.Equal(0.5f, sprite.Color.A);
        Assert.False(Tweens.IsTweening(sprite));
    }
}
