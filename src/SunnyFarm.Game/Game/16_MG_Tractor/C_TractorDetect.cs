/*
 * Contact from a tractor calls f_Detect, which disables the collider, starts the animals and dust,
 * and leaves IEWait to enable the collider again; f_Init cuts that wait short.
 */
using System.Collections;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Tractor;

/// <summary>A group of animals on the meadow that scatters when a tractor drives into it, at most once every two seconds.</summary>
public sealed class C_TractorDetect : Component
{
    public const float Rest = 2;

    public BoxCollider2D mc_collider = null!;
    public C_AnimalsTractor[] a_anim = [];
    public GameObject? mg_particle;

    public void f_Init()
    {
        StopCoroutine(nameof(IEWait));
        mc_collider.Enabled = true;
        mg_particle?.SetActive(false);
        foreach (var a in a_anim)
        {
            a.f_Init();
        }
    }

    public void f_Detect()
    {
        mc_collider.Enabled = false;
        foreach (var a in a_anim)
        {
            a.f_Work();
        }

        if (mg_particle is not null)
        {
            // Switching off first matters when the puff is still active from the last scatter.
            mg_particle.SetActive(false);
            mg_particle.SetActive(true);
        }

        // A second call at 1 s drops the first wait, so the collider returns at 3 s, not 2.
        StopCoroutine(nameof(IEWait));
        StartCoroutine(nameof(IEWait), IEWait());
    }

    public IEnumerator IEWait()
    {
        yield return new WaitForSeconds(Rest);
        mc_collider.Enabled = true;
    }
}
