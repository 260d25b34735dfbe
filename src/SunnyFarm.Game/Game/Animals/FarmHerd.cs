using System.Collections;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>
/// What a care level does with its farm animals all together: cheering them up until none is sad, lighting the
/// wish of one animal that still has it, and their dung, one animal after another.
/// </summary>
public static class FarmHerd
{
    /// <summary>Seconds between two animals' dung.</summary>
    public const float PooEvery = 1f;

    /// <summary>The wishes an animal's bubble shows, also what a level's <c>f_Clik(int)</c> is told: to be tapped, food, water.</summary>
    public const int WishTap = 0;
    public const int WishFood = 1;
    public const int WishWater = 2;

    /// <summary>
    /// The bubble of one animal, chosen at random, whose wish <paramref name="_id"/> is still open (0 to be
    /// tapped, 1 food, 2 water); every other bubble goes.
    /// </summary>
    public static void f_ActivBubble<T>(T[] _animals, int _id)
        where T : A_FarmAnimal
    {
        var open = new List<T>();
        foreach (var animal in _animals)
        {
            animal.f_DiactivBubble();
            if ((_id == WishTap && animal.m_sad) || (_id == WishFood && animal.m_eat) || (_id == WishWater && animal.m_drink))
            {
                open.Add(animal);
            }
        }

        if (open.Count > 0)
        {
            open[Random.Range(0, open.Count)].f_ActivBubble(_id);
        }
    }

    /// <summary>
    /// After a cheer: while any animal is sad, one of them (at random) asks to be tapped, and the answer is false;
    /// once none is, every bubble goes, no animal can be tapped any more, and the answer is true.
    /// </summary>
    public static bool f_CheerUp<T>(T[] _animals)
        where T : A_FarmAnimal
    {
        var sad = new List<T>();
        foreach (var animal in _animals)
        {
            if (animal.m_sad)
            {
                sad.Add(animal);
            }
        }

        if (sad.Count > 0)
        {
            var next = sad[Random.Range(0, sad.Count)];
            next.f_ActivBubble(WishTap);

            // The hand shows a sad animal to a child who waits (the one it shows already, while that one is still sad).
            if (C_Help._get is not { m_work: true, s_info.m_clik: true } help || !sad.Exists(a => a.Transform == help.s_clik.mt_start))
            {
                C_Help.f_Help(new S_HelpClik(next.Transform, 0.2f));
            }

            return false;
        }

        foreach (var animal in _animals)
        {
            animal.f_DiactivBubble();
            animal.f_ActivCollider(false);
        }

        return true;
    }

    /// <summary>After <paramref name="_wait"/> seconds every animal drops its dung once, in a random order, a second apart.</summary>
    public static IEnumerator IEPoo<T>(T[] _animals, float _wait)
        where T : A_FarmAnimal
    {
        yield return new WaitForSeconds(_wait);
        var list = new List<int>();
        for (var i = 0; i < _animals.Length; i++)
        {
            list.Add(i);
        }

        while (list.Count > 0)
        {
            var k = Random.Range(0, list.Count);
            _animals[list[k]].f_SetPoo();
            list.RemoveAt(k);
            yield return new WaitForSeconds(PooEvery);
        }
    }
}
