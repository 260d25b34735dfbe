using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>A key of a shell panel: it grows in and shrinks away in a third of a second, and is off when hidden.</summary>
public abstract class A_ShellKey : Component
{
    public Transform mt_trans = null!;

    public void f_Activ(bool _activ)
    {
        StopCoroutine(nameof(IEActiv));
        GameObject.SetActive(true);
        StartCoroutine(nameof(IEActiv), IEActiv(_activ));
    }

    public IEnumerator IEActiv(bool _activ)
    {
        yield return Tween.Scale(mt_trans, ShellCurves.f_Flat(mt_trans.LocalScale.X, _activ ? 1 : 0), 3);
        GameObject.SetActive(_activ);
    }

    /// <summary>Hidden and shrunk to nothing.</summary>
    protected void f_Hide()
    {
        StopCoroutine(nameof(IEActiv));
        GameObject.SetActive(false);
        mt_trans.LocalScale = new Vector3(0, 0, 1);
    }
}
