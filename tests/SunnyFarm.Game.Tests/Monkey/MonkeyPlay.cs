using System.Numerics;
using System.Text.Json;
using SunnyFarm.Engine;
using Xunit.Abstractions;

namespace SunnyFarm.Game.Tests;

/// <summary>What the monkey tests share: a child's random taps and drags, and the bot carrying on after them.</summary>
public static class MonkeyPlay
{
    public const float MaxBlockedSeconds = 30f;

    /// <summary>
    /// A child pokes at random for a while at every stage of a game (never at the button back to the map), and
    /// the bot then carries on from wherever that left it: the game must still reach its medal.
    /// </summary>
    public static void PokesBetweenTheBotsMoves(E_Levels level, int seed)
    {
        using var h = new GameHarness(level, seed);
        var rand = new System.Random(seed);
        h.Boot();
        var player = new LevelPlayer(h, level);
        var medal = level.ToString();
        var buttons = C_UI._get!.c_buttons.Select(b => b.Transform.Position.XY()).ToArray();
        var end = h.Time + 1200;
        while (!h.Settings.HasKey(medal) && h.Time < end)
        {
            var poking = h.Time + 12;
            while (h.Time < poking)
            {
                if (h.Touches.IsIdle && rand.NextDouble() < 0.08)
                {
                    Poke(h, rand, buttons);
                }

                h.Step();
            }

            player.PlayUntil(() => h.Settings.HasKey(medal), 20);
        }

        Assert.True(h.Settings.HasKey(medal), $"no medal after {h.Time:0} s; stages: {string.Join(", ", player.Stages)}; bot: {player.Last()}");
        Assert.Equal([medal, "road"], h.Levels().Take(2));
    }

    /// <summary>
    /// Random taps and drags, short and long, on objects and anywhere, for five simulated minutes in every level:
    /// the game must never throw, never leave its input blocked while nothing is under way, and never leave a
    /// damaged settings file.
    /// </summary>
    public static void MinutesInEveryLevel(int seed, ITestOutputHelper output)
    {
        E_Levels[] tour = [E_Levels.start, E_Levels.map, E_Levels.cow, E_Levels.chiken, E_Levels.sheep, E_Levels.pig, E_Levels.duck, E_Levels.garden, E_Levels.corn, E_Levels.road, E_Levels.horse, E_Levels.fish, E_Levels.fair, E_Levels.dog, E_Levels.fruitNinza, E_Levels.tractor, E_Levels.duckSwim, E_Levels.horseRun];
        const float minutesPerLevel = 5f;
        using var h = new GameHarness(E_Levels.start, seed);
        var rand = new System.Random(seed);
        var badWrites = new List<string>();
        h.Settings.Written += (key, _) =>
        {
            try
            {
                using var doc = JsonDocument.Parse(File.ReadAllText(h.Settings.FilePath!));
            }
            catch (Exception e) when (e is JsonException or IOException)
            {
                badWrites.Add($"{key}: {e.Message}");
            }
        };

        try
        {
            h.Boot();
            var blocked = 0f;
            foreach (var level in tour)
            {
                if (h.Level != h.Manager.a_levels[(int)level])
                {
                    h.Manager.f_ChoiseLevel(level);
                }

                var end = h.Time + (minutesPerLevel * 60);
                while (h.Time < end)
                {
                    if (h.Touches.IsIdle && rand.NextDouble() < 0.08)
                    {
                        Poke(h, rand);
                    }

                    h.Step();
                    blocked = Busy(h) || h.InputEnabled ? 0 : blocked + GameHarness.Frame;
                    Assert.True(blocked < MaxBlockedSeconds, $"input blocked for {MaxBlockedSeconds} s in {h.Level?.GetType().Name} at t={h.Time:0.0} (seed {seed})");
                }
            }
        }
        catch
        {
            output.WriteLine($"monkey seed {seed} failed at t={h.Time:0.00} in {h.Level?.GetType().Name}");
            throw;
        }

        Assert.Empty(badWrites);
        using var final = JsonDocument.Parse(File.ReadAllText(h.Settings.FilePath!));
    }

    /// <summary>Something that may keep input blocked for a while on purpose: a switch, a zoom, a guide speaking.</summary>
    public static bool Busy(GameHarness h)
    {
        var gm = h.Manager;
        if (gm.m_switching || C_Fader._get?.GameObject.ActiveSelf == true)
        {
            return true;
        }

        if (h.Level is { } level && level.IsCoroutineRunning(nameof(A_Level.IEScaleBG)))
        {
            return true;
        }

        return C_Sound._get?.ma_voice.IsPlaying == true;
    }

    /// <summary>One random tap or drag; none starts within reach of <paramref name="keepOff"/> (the buttons, where given).</summary>
    public static void Poke(GameHarness h, System.Random rand, Vector2[]? keepOff = null)
    {
        var cam = h.World.MainCamera!;
        var half = new Vector2(cam.HalfWidth, cam.OrthographicSize);
        Vector2 Anywhere() => new((float)((rand.NextDouble() * 2) - 1) * half.X, (float)((rand.NextDouble() * 2) - 1) * half.Y);
        bool Allowed(Vector2 p) => keepOff is null || keepOff.All(k => Vector2.Distance(k, p) > 0.4f);

        var start = Anywhere();
        while (!Allowed(start))
        {
            start = Anywhere();
        }

        if (rand.NextDouble() < 0.6)
        {
            var colliders = h.World.Physics.Colliders.Where(c => c.IsActiveAndEnabled && Allowed(c.Transform.Position.XY())).ToList();
            if (colliders.Count > 0)
            {
                var c = colliders[rand.Next(colliders.Count)];
                start = c.Transform.Position.XY();
            }
        }

        switch (rand.Next(4))
        {
            case 0:
                h.Touches.Tap(start);
                break;
            case 1:
                h.Touches.Drag([start, start + ((Anywhere() - start) * 0.2f)], 0.2f);
                break;
            case 2:
                h.Touches.Drag([start, Anywhere(), Anywhere()], (float)(0.5 + (rand.NextDouble() * 3)));
                break;
            default:
                h.Touches.Drag([start, Anywhere()], 0.6f, hold: (float)(rand.NextDouble() * 4), cancel: rand.NextDouble() < 0.1);
                break;
        }
    }
}
