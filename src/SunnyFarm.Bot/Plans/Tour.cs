using SunnyFarm.Game;

namespace SunnyFarm.Bot.Plans;

/// <summary>
/// A tour of the whole farm: at each map visit the place whose medal is lowest (the fair counts as one place), at
/// the fair the stall played least, one game a visit. Ties go to the place visited least, then to the level's order.
/// Each time the bot comes back from a place without finishing its game (a game still to come, or one left early)
/// the place counts a grade higher, so a run never keeps knocking at the same door.
/// </summary>
public sealed class Tour
{
    private readonly Dictionary<E_Levels, int> _trips = [];
    private readonly Dictionary<E_Levels, int> _unfinished = [];
    private E_Levels _last = E_Levels.start;
    private E_Levels? _game;
    private bool _gameEnded;
    private int _fairGames;

    /// <summary>A game of the fair has been played since the fair was entered from the map: time to go back.</summary>
    public bool PlayedAtFair { get; private set; }

    /// <summary>How often a level was entered from its hub (the map, or the fair for a fair game).</summary>
    public int Trips(E_Levels level) => _trips.GetValueOrDefault(level);

    /// <summary>How often the bot came back from a level without its game reaching the road or the podium.</summary>
    public int Unfinished(E_Levels level) => _unfinished.GetValueOrDefault(level);

    /// <summary>Follows the run: call with every level that comes up.</summary>
    public void Seen(E_Levels level)
    {
        switch (level)
        {
            case E_Levels.road or E_Levels.final:
                _gameEnded = true;
                PlayedAtFair |= level == E_Levels.final;
                break;
            case E_Levels.start or E_Levels.map or E_Levels.fair:
                LeaveGame();
                if (level == E_Levels.map && _last == E_Levels.fair && _fairGames == 0)
                {
                    Count(_unfinished, E_Levels.fair);
                }

                if (level == E_Levels.fair && _last == E_Levels.map)
                {
                    Count(_trips, E_Levels.fair);
                    PlayedAtFair = false;
                    _fairGames = 0;
                }

                break;
            default:
                LeaveGame();
                if (_last is E_Levels.map or E_Levels.fair)
                {
                    Count(_trips, level);
                }

                _fairGames += _last == E_Levels.fair ? 1 : 0;
                _game = level;
                _gameEnded = false;
                break;
        }

        _last = level;
    }

    /// <summary>The map place to open next, among <paramref name="places"/>; null when there is none.</summary>
    public E_Levels? NextPlace(IEnumerable<E_Levels> places, IReadOnlyCollection<E_Levels> stalls)
    {
        E_Levels? best = null;
        (int, int, int) bestKey = default;
        foreach (var p in places)
        {
            var unfinished = p == E_Levels.fair && NextStall(stalls) is { } stall ? Unfinished(stall) : Unfinished(p);
            var key = (C_WindowMedals.f_GetMedal(p) + unfinished, Trips(p), (int)p);
            if (best is null || key.CompareTo(bestKey) < 0)
            {
                best = p;
                bestKey = key;
            }
        }

        return best;
    }

    /// <summary>The stall of the fair to open: the one played least.</summary>
    public E_Levels? NextStall(IEnumerable<E_Levels> stalls) =>
        stalls.Cast<E_Levels?>().MinBy(s => (Unfinished(s!.Value), Trips(s.Value), (int)s.Value));

    private void LeaveGame()
    {
        if (_game is { } g && !_gameEnded)
        {
            Count(_unfinished, g);
        }

        _game = null;
        _gameEnded = false;
    }

    private static void Count(Dictionary<E_Levels, int> counts, E_Levels level) => counts[level] = counts.GetValueOrDefault(level) + 1;
}
