using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>
/// A splash of mud on a pig: it pops up somewhere on the body (its parent spans the body as −1…1 by −0.7…0.7)
/// and fades away by itself in 3⅓ s.
/// </summary>
public sealed class C_DirtMonitor : A_ActivObj
{
    public SpriteRenderer? ms_sr;

    public override void f_Activ(bool _activ)
    {
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(Random.Range(-1f, 1f), Random.Range(-0.7f, 0.7f), p.Z);
        f_SetColor(Color.White);
        base.f_Activ(_activ);
    }

    public override void f_DoneActiv(bool _activ)
    {
        base.f_DoneActiv(_activ);
        if (_activ)
        {
            StartCoroutine(nameof(IEWait), IEWait());
        }
    }

    /// <summary>A splash makes no sound of its own: the pig's splash has one.</summary>
    public override void f_ActivSound(bool _activ)
    {
    }

    public void f_SetColor(Color _color)
    {
        if (ms_sr is not null)
        {
            ms_sr.Color = _color;
        }
    }

    public IEnumerator IEWait()
    {
        var alpha = 1f;
        while (alpha > 0)
        {
            alpha = MathF.Max(alpha - (0.3f * Time.DeltaTime), 0);
            f_SetColor(Color.White.WithAlpha(alpha));
            yield return null;
        }

        f_Init();
    }
}
