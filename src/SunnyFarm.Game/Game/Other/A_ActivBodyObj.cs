using System.Collections;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>The pop-in for objects deformed by a body rig: the rig is frozen while the object scales.</summary>
public class A_ActivBodyObj : A_ActivObj
{
    public Behaviour? ms_skin;

    public override IEnumerator IEActiv(bool _activ)
    {
        C_Sound.f_Clik(_activ ? EffectId.Appear : EffectId.Hide);
        f_SkinWork(false);
        yield return f_Scale(_activ);
        f_ActivCollider(_activ);
        GameObject.SetActive(_activ);
        f_DoneActiv(_activ);
        f_SkinWork(true);
    }

    public void f_SkinWork(bool _work)
    {
        if (ms_skin is not null)
        {
            ms_skin.Enabled = _work;
        }
    }
}
