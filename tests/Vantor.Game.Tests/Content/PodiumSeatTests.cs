using System.Numerics;
using Vantor.Content;
using Vantor.Game.Core;
using Vantor.Platform;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;

namespace Vantor.Game.Tests.Content;

/// <summary>Fighters stand on their podiums: neither floating over the top nor sunk into it.</summary>
public sealed partial class ContentResolvesTests
{
    const float SeatTolerance = 0.02f;
    const float Sole = Vantor.Content.Presentation.Podiums.SoleDepth;

    /// <summary>The highest point of the solid parts under a root, in world units (see-through shadows aside).</summary>
    static float TopOf(SceneObject root) =>
        root.GetComponentsInChildren<MeshRenderer>(true)
            .Where(r => r.Mesh is not null && r.Material is { Transparent: false })
            .Max(r =>
            {
                var m = r.Owner.Transform.LocalToWorld;
                var (min, max) = (r.Mesh!.BoundsMin, r.Mesh.BoundsMax);
                float top = float.MinValue;
                foreach (var x in (ReadOnlySpan<float>)[min.X, max.X])
                foreach (var y in (ReadOnlySpan<float>)[min.Y, max.Y])
                foreach (var z in (ReadOnlySpan<float>)[min.Z, max.Z])
                    top = MathF.Max(top, Vector3.Transform(new Vector3(x, y, z), m).Y);
                return top;
            });

    /// <summary>How far the fighter's origin stands over the podium's top, in the podium's own units.</summary>
    static float Rise(Transform podium, Transform fighter) =>
        podium.Parent!.InverseTransformPoint(fighter.Position).Y - podium.LocalPosition.Y;

    [Fact]
    public void Every_podium_has_its_top_at_its_origin_and_the_stages_stand_the_fighter_on_it()
    {
        var s = Resources.Load<GlobalSettings>(Global.SettingsAssetName)!;
        foreach (var entry in s.podiums.Where(p => p.template.Length > 0))
        {
            var podium = Templates.Create(entry.template)!;
            Assert.InRange(TopOf(podium), -SeatTolerance, SeatTolerance);
            podium.Destroy();
        }

        // The lobby's place: the podium node is where the fighter's feet are.
        var place = Templates.Create(Vantor.Content.Presentation.LobbyPodiums.PodiumTemplate)!;
        var lobby = place.GetComponent<Vantor.Game.Presentation.PregamePodium>()!;
        Assert.Equal(Sole, Rise(lobby.podiumParent!, lobby.playerBlobSpawner!.parent!), 3);
        place.Destroy();

        // The results and wardrobe stages: the floor is at the feet, and the pose leaves room under them.
        var stage = Ui.Create("Stage").Sized(300, 300);
        var spawner = Vantor.Content.Presentation.ModelStage.Add(stage, Colour.White);
        var floor = Vantor.Content.Presentation.ModelStage.Floor(
            spawner,
            Vantor.Content.Presentation.Podiums.Height
        );
        Assert.Equal(Sole, Rise(floor, spawner.parent!), 3);
        stage.Owner.Destroy();

        // The ladder's reward stages.
        var ladder = Ui.Create("Ladder").Sized(300, 300);
        var (podiumParent, fighter) = Vantor.Content.Rewards.RewardModels.PodiumStage(
            ladder,
            new Vector2(300, 300)
        );
        Assert.Equal(Sole, Rise(podiumParent, fighter.Transform), 3);
        ladder.Owner.Destroy();
    }

    [Fact]
    public void The_lobby_badges_fit_a_place_at_full_size_so_no_word_is_drawn_under_22_units()
    {
        var canvas = Kit.Canvas("Lobby");
        Vantor.Content.Presentation.LobbyPodiums.Build(canvas.Owner);
        var slot = canvas
            .Owner.GetComponentsInChildren<Widget>(true)
            .First(w => w.Owner.Name == "Badge")
            .SizeDelta;
        foreach (var name in (string[])["RankIcon_REGULAR", "UnrankedIcon_REGULAR"])
        {
            var badge = Templates.Create(name);
            var size = badge.GetComponent<Widget>()!.SizeDelta;
            Assert.True(
                size.X <= slot.X && size.Y <= slot.Y,
                $"{name} is {size}, larger than the lobby's slot {slot}, so it would be shrunk"
            );
            foreach (var label in badge.GetComponentsInChildren<Label>(true))
                Assert.True(
                    label.FontSize >= Label.SmallestSize,
                    $"{name}/{label.Owner.Name} is set at {label.FontSize}"
                );
            badge.Destroy();
        }
        canvas.Owner.Destroy();
    }
}
