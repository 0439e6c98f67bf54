using System.Numerics;
using Vantor.Game.Presentation;
using Vantor.Platform;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;

namespace Vantor.Game.Tests.Presentation;

/// <summary>Fight numbers over fighters at the top edge of the view keep clear of the timer and counters.</summary>
[Collection("Engine")]
public sealed class EventTextPlacementTests
{
    /// <summary>The camera shows 10 world units top to bottom, so 5 up is the top edge of the view.</summary>
    const float HalfHeight = 5;

    [Theory]
    [InlineData(0f, 0f, true)] // mid-view: right over the fighter
    [InlineData(-4f, -432f, true)] // low in the view: untouched
    [InlineData(HalfHeight, 290f, true)] // the top edge: pulled down under the timer's band
    [InlineData(HalfHeight * 0.8f, 290f, true)] // near the top: pulled down as well
    [InlineData(HalfHeight * 0.8f, 390f, false)] // no timer: only the counters' row is kept clear
    public void A_damage_number_stands_over_its_fighter_but_never_in_the_top_band(
        float worldY,
        float canvasY,
        bool withTimer
    )
    {
        Engine.Boot();
        Engine.StrictExceptions = true;
        var (manager, target) = Engine.Build(() =>
        {
            var cam = new SceneObject("Camera") { Tag = "MainCamera" };
            cam.Transform.Position = new Vector3(0, 0, -10);
            cam.AddComponent(new Camera { Orthographic = true, OrthographicSize = HalfHeight });
            Templates.Register(
                "DamageText",
                () =>
                {
                    var text = Ui.Create("DamageText");
                    text.Owner.AddComponent<Label>();
                    return text.Owner;
                }
            );
            if (withTimer)
                new SceneObject("Timer").AddComponent<GameTimer>();
            var fighter = new SceneObject("Fighter");
            fighter.Transform.Position = new Vector3(0, worldY, 0);
            return (new SceneObject("Texts").AddComponent<EventTextManager>(), fighter.Transform);
        });
        manager.SpawnText(EventTextType.DAMAGE, 120, target, false);
        var placed = Assert.Single(manager.text).spawnedText.GetComponent<Widget>()!;
        Assert.Equal(canvasY, placed.AnchoredPosition.Y, 0);
        Assert.Equal(0f, placed.AnchoredPosition.X, 0);
    }
}
