using System.Collections;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>
/// The flea game in the magnifier's window: fleas sit in the fur, the child drops them one by one into the jar.
/// Half of them show at first, the rest once those are caught; a flea left alone hops to a free spot every
/// three seconds. When all are in the jar its lid closes, and two seconds later the window closes.
/// </summary>
public sealed class C_LupaBlohiGame : C_ScanerGame
{
    /// <summary>Seconds between two hops.</summary>
    public const float HopEvery = 3f;

    public const int VoiceOpen = VoiceId.CatchTheFleas;

    public C_Scaner? c_scaner;
    public C_BankaBlohi? c_banka;
    public C_Blohi[] c_blohi = [];
    public List<int> ml_idBlohi = [];
    public Transform[] mt_parentBlohi = [];
    public List<int> ml_idParentBlohi = [];
    public int m_count;
    public float m_time;

    /// <summary>The game has been opened and not yet won.</summary>
    public bool m_activ;

    public override void f_Init()
    {
        StopAllCoroutines();
        m_activ = false;
        m_time = 0;
        foreach (var flea in c_blohi)
        {
            flea.f_Init();
        }

        c_banka?.f_Init();
        m_count = c_blohi.Length;
        ml_idBlohi.Clear();
        ml_idParentBlohi.Clear();
    }

    public override void f_Activ(bool _activ)
    {
        if (!_activ || m_activ)
        {
            return;
        }

        m_activ = true;
        m_time = 0;
        m_count = c_blohi.Length;
        C_Sound._get?.f_SetVoice(m_idVoice > 0 ? m_idVoice : VoiceOpen);
        ml_idBlohi = [.. Enumerable.Range(0, c_blohi.Length)];
        f_FreeAllSpots();
        var first = f_Place(c_blohi.Length / 2);
        first ??= f_PlaceWhenCaught();
        c_banka?.f_Activ(true);

        // With no flea, or nowhere to put one, there is nothing to catch: the game is won as it opens.
        if (m_count == 0 || mt_parentBlohi.Length == 0)
        {
            m_count = 0;
            f_Win();
            return;
        }

        f_SetHelp(first);
    }

    protected override void Update()
    {
        if (!m_activ)
        {
            return;
        }

        m_time += Time.DeltaTime;
        if (m_time >= HopEvery)
        {
            f_Remuve();
        }
    }

    /// <summary>A flea that has been resting hops to a spot with no flea on it.</summary>
    public void f_Remuve()
    {
        var free = f_FreeSpots();
        var waiting = f_Waiting();
        if (free.Count > 0 && waiting.Count > 0)
        {
            waiting[Random.Range(0, waiting.Count)].f_Remuve(free[Random.Range(0, free.Count)]);
        }

        m_time = 0;
    }

    /// <summary>A flea has landed in the jar.</summary>
    public void f_Used()
    {
        if (!m_activ || m_count <= 0)
        {
            return;
        }

        m_count--;
        f_PlaceWhenCaught();
        if (m_count == 0)
        {
            f_Win();
            return;
        }

        f_SetHelp(null);
    }

    /// <summary>A flea missed the jar and is back on its spot: the hand shows a catch again.</summary>
    public void f_Miss()
    {
        if (m_activ)
        {
            f_SetHelp(null);
        }
    }

    public IEnumerator IEWait()
    {
        yield return new WaitForSeconds(2);
        c_scaner?.f_DoneWork();
    }

    /// <summary>The fleas that rest on a spot and can be picked up now.</summary>
    public List<C_Blohi> f_Waiting()
    {
        var list = new List<C_Blohi>();
        foreach (var flea in c_blohi)
        {
            if (flea.f_Check())
            {
                list.Add(flea);
            }
        }

        return list;
    }

    /// <summary>The spots in the fur with no flea on them.</summary>
    public List<Transform> f_FreeSpots()
    {
        var list = new List<Transform>();
        foreach (var spot in mt_parentBlohi)
        {
            if (spot.Children.Count == 0)
            {
                list.Add(spot);
            }
        }

        return list;
    }

    private void f_Win()
    {
        m_activ = false;
        c_banka?.f_Done(true);
        StartCoroutine(nameof(IEWait), IEWait());
    }

    /// <summary>
    /// When every flea shown has been caught, the ones still waiting come out on free spots. With an even number
    /// of fleas this is when half are in the jar; with an odd number the larger half follows the first.
    /// </summary>
    private C_Blohi? f_PlaceWhenCaught()
    {
        if (m_count <= 0 || m_count != ml_idBlohi.Count)
        {
            return null;
        }

        f_FreeAllSpots();
        return f_Place(ml_idBlohi.Count);
    }

    private void f_FreeAllSpots() => ml_idParentBlohi = [.. Enumerable.Range(0, mt_parentBlohi.Length)];

    /// <summary>
    /// Puts up to <paramref name="_count"/> waiting fleas, each taken at random, on random free spots; stops when
    /// no spot is left. Returns the first flea placed.
    /// </summary>
    private C_Blohi? f_Place(int _count)
    {
        C_Blohi? first = null;
        for (var i = 0; i < _count && ml_idBlohi.Count > 0 && ml_idParentBlohi.Count > 0; i++)
        {
            var f = Random.Range(0, ml_idBlohi.Count);
            var p = Random.Range(0, ml_idParentBlohi.Count);
            var flea = c_blohi[ml_idBlohi[f]];
            flea.f_SetPos(mt_parentBlohi[ml_idParentBlohi[p]]);
            ml_idBlohi.RemoveAt(f);
            ml_idParentBlohi.RemoveAt(p);
            first ??= flea;
        }

        return first;
    }

    /// <summary>
    /// The hand drags a flea into the jar: the first flea placed when the game opens, and after each catch one
    /// of the fleas still resting (the hint follows the flea when it hops).
    /// </summary>
    private void f_SetHelp(C_Blohi? _flea)
    {
        if (c_banka is null)
        {
            return;
        }

        if (_flea is null)
        {
            var waiting = f_Waiting();
            if (waiting.Count == 0)
            {
                return;
            }

            _flea = waiting[Random.Range(0, waiting.Count)];
        }

        C_Help.f_Help(new S_HelpDirection(_flea.Transform, 0, c_banka.Transform, 0));
    }
}
