using System.Collections;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.HorseRun;

/// <summary>
/// The horse race's counting board: a group of two to five things of one kind (the same kind all race long) and
/// three number buttons. Each of the counts comes twice, in a random order, and each task is asked once; should
/// the race outlast them (a wrong last answer), a fresh round of counts goes on.
/// </summary>
public sealed class C_TuskHorse : C_TuskDuck
{
    public SpriteRenderer[] ms_work = [];
    public GameObject[] mg_tuskObj = [];
    public int[] m_tuskCount = [2, 3, 4, 5];

    /// <summary>The square each thing to count is fitted into.</summary>
    public float m_thingBox = 0.12f;

    /// <summary>The kind of thing this race counts.</summary>
    public override void f_Reset()
    {
        if (ms_srSprite.Length == 0)
        {
            return;
        }

        var a = Random.Range(0, ms_srSprite.Length);
        foreach (var sr in ms_work)
        {
            RaceKit.f_Fit(sr, ms_srSprite[a], m_thingBox);
        }
    }

    public override void f_Init()
    {
        f_Restart();
        f_Deal();
        foreach (var g in mg_tuskObj)
        {
            g.SetActive(false);
        }
    }

    public override void f_Activ()
    {
        if (l_idTusk.Count == 0)
        {
            f_Deal();
        }

        m_answer = l_idTusk[0];
        for (var i = 0; i < mg_tuskObj.Length; i++)
        {
            mg_tuskObj[i].SetActive(i == m_answer - m_tuskCount[0]);
        }

        a_desk.f_Activ(true);
        StartCoroutine(nameof(IEWait), IEWait());
    }

    public override IEnumerator IEWait()
    {
        yield return new WaitForSeconds(1);
        yield return IEShowAnswers(f_Choices(m_tuskCount), null);
    }

    public override void f_Clik(int _id, Transform _parent)
    {
        base.f_Clik(_id, _parent);
        if (l_idTusk.Count > 0)
        {
            l_idTusk.RemoveAt(0);
        }
    }

    protected override int f_VoiceOf(int _id) => base.f_VoiceOf(_id - m_tuskCount[0]);

    protected override int f_RightVoiceIndex() => m_answer - m_tuskCount[0];

    /// <summary>Every count twice, in a random order.</summary>
    private void f_Deal() => f_Shuffle(l_idTusk, [.. m_tuskCount, .. m_tuskCount]);
}
