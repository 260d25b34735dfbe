using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Tests.Animals;

/// <summary>
/// A herd built by the kit is drawn in the order of its feet (lower on the screen in front, with what each animal
/// carries), keeps to the bands of orders its level gave it, leaves an animal the level lifted where the level put
/// it, and walks off the stage keeping the spacing of its pens.
/// </summary>
public sealed class HerdOrderTests
{
    private static readonly int[] Bands = [30, 70, 110];

    private static (AnimalStage Stage, A_FarmAnimal[] Herd) Herd(params float[] feet)
    {
        var stage = new AnimalStage();
        var herd = feet.Select((y, i) => stage.Show(E_AnimalKind.Cow, new AnimalPlace(new Vector3(0, y, 0), new Vector2(-1f + i, -1f + i), Bands[i]))).ToArray();
        return (stage, herd);
    }

    private static int Body(A_FarmAnimal animal) => animal.Transform.Find("figure/body")?.GameObject.GetComponent<SpriteRenderer>()?.SortingOrder
        ?? animal.GameObject.GetComponentsInChildren<SpriteRenderer>().Min(r => r.SortingOrder);

    [Fact]
    public void The_animal_lowest_on_the_screen_takes_the_front_band_and_carries_its_dung_and_bubble_along()
    {
        // Built back to front but standing front to back: the first animal's feet are the lowest.
        var (stage, herd) = Herd(-0.6f, -0.1f, 0.3f);
        var bodyOffset = Body(herd[2]) - Bands[2];
        var dungOffset = herd[0].c_targetPoop!.GameObject.GetComponentInChildren<SpriteRenderer>(true)!.SortingOrder - Bands[0];
        stage.Run(0.1f);

        Assert.Equal([Bands[2] + bodyOffset, Bands[1] + bodyOffset, Bands[0] + bodyOffset], herd.Select(Body).ToArray());
        Assert.Equal(Bands[2] + dungOffset, herd[0].c_targetPoop!.GameObject.GetComponentInChildren<SpriteRenderer>(true)!.SortingOrder);
        Assert.Equal([110, 70, 30], C_HerdOrder.f_For(stage.Floor).f_Bands());

        // The front animal walks to the back: the bands change hands again.
        herd[0].f_StopCorotines();
        herd[0].Transform.LocalPosition = new Vector3(0, 0.5f, 0);
        stage.Run(0.1f);
        Assert.Equal([30, 110, 70], C_HerdOrder.f_For(stage.Floor).f_Bands());
    }

    [Fact]
    public void An_animal_shown_alone_is_drawn_in_its_own_band_and_one_the_level_lifted_stays_lifted()
    {
        var (stage, herd) = Herd(-0.6f, -0.1f, 0.3f);
        stage.Run(0.1f);
        var order = C_HerdOrder.f_For(stage.Floor);

        // Alone on the stage (the others gone off), the close-up animal is where its level's close-up pieces expect it.
        herd[1].GameObject.SetActive(false);
        herd[2].GameObject.SetActive(false);
        stage.Run(0.1f);
        Assert.Equal(Bands[0], order.f_Bands()[0]);

        // Lifted to the front by its level, it stays there while the herd comes back, and rejoins once put back.
        herd[1].GameObject.SetActive(true);
        herd[2].GameObject.SetActive(true);
        var lowest = CareSpotKit.Lowest(herd[0]);
        CareSpotKit.Lift(herd[0], 500);
        stage.Run(0.1f);
        Assert.Equal(500, CareSpotKit.Lowest(herd[0]));
        CareSpotKit.Lift(herd[0], lowest);
        stage.Run(0.1f);
        Assert.Equal(Bands[2], order.f_Bands()[0]);
    }

    [Fact]
    public void The_herd_walks_off_the_stage_in_step_each_on_its_own_line_and_all_beyond_the_right_edge()
    {
        var (stage, herd) = Herd(-0.6f, -0.1f, 0.3f);
        foreach (var cow in herd.Cast<C_Cow>())
        {
            cow.f_StopCorotines();
        }

        var before = herd.Select(a => a.Transform.LocalPosition).ToArray();
        foreach (var cow in herd.Cast<C_Cow>())
        {
            cow.f_MuveCow(false);
        }

        stage.Run(1.5f);
        var during = herd.Select(a => a.Transform.LocalPosition).ToArray();
        for (var i = 1; i < herd.Length; i++)
        {
            Assert.Equal(before[i].X - before[0].X, during[i].X - during[0].X, 3);
            Assert.Equal(before[i].Y, during[i].Y, 3);
        }

        stage.Run(2.5f);
        Assert.All(herd, a => Assert.False(a.GameObject.ActiveSelf));
        var right = -(stage.World.MainCamera?.ScreenToWorldPoint(Vector3.Zero).X ?? -16f / 9f);
        Assert.All(herd, a => Assert.True(a.Transform.Position.X > right + 0.5f, $"{a.GameObject.Name} stopped at {a.Transform.Position.X:0.00}, the edge is at {right:0.00}"));
    }
}
