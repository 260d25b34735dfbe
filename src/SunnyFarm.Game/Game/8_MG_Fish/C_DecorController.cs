using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Fish;

/// <summary>The pond's decorations, handed out one at a time in a random order; with the last one placed the level goes on.</summary>
public sealed class C_DecorController : Component
{
    public C_DecorFish[] c_decor = [];

    public void f_Init()
    {
        foreach (var decor in c_decor)
        {
            decor.f_Init();
        }
    }

    /// <summary>Shows one of the decorations not yet out; when none is left, tells the level.</summary>
    public void f_SetDecor()
    {
        var left = new List<C_DecorFish>();
        foreach (var decor in c_decor)
        {
            if (!decor.GameObject.ActiveSelf)
            {
                left.Add(decor);
            }
        }

        if (left.Count > 0)
        {
            left[Random.Range(0, left.Count)].f_Activ(true);
        }
        else
        {
            C_GameMananger._get?.a_usedLevel?.f_Clik();
        }
    }
}
