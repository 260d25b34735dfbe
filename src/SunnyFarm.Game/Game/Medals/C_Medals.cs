using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>
/// The big medal of an award: it springs up in a ray of light with the game's icon on it, waits a moment and
/// flies, shrinking, to the medals button.
/// </summary>
public sealed class C_Medals : A_ActivObj
{
    public SpriteRenderer ms_sr = null!;
    public Sprite?[] ms_srSprite = [];
    public SpriteRenderer ms_icon = null!;
    public Sprite?[] ms_spriteIcon = [];
    public Vector2[] m_posIcon = [];
    public A_ActivObj? a_light;
    public Transform? mt_target;

    public override void f_Init()
    {
        a_light?.f_Init();
        base.f_Init();
    }

    /// <summary>Shows the medal of grade <paramref name="_idMedal"/> for game <paramref name="_idGame"/> (level − 2).</summary>
    public void f_Activ(int _idGame, int _idMedal)
    {
        Transform.LocalPosition = new Vector3(0, 0, -1);
        if (ms_srSprite.Length > 0)
        {
            // The grade is clamped to the pictures present: with three of them, grade 5 shows
            // index 2 and −1 shows index 0.
            ms_sr.Sprite = ms_srSprite[Math.Clamp(_idMedal, 0, ms_srSprite.Length - 1)];
        }

        var known = _idGame >= 0 && _idGame < ms_spriteIcon.Length;
        // An unknown game clears the icon, so the previous award's picture can't linger.
        ms_icon.Sprite = known ? ms_spriteIcon[_idGame] : null;
        var pos = _idGame >= 0 && _idGame < m_posIcon.Length ? m_posIcon[_idGame] : Vector2.Zero;
        ms_icon.Transform.LocalPosition = new Vector3(pos.X, pos.Y, -0.1f);
        f_Activ(true);
    }

    public override IEnumerator IEActiv(bool _activ)
    {
        C_Sound.f_Clik(EffectId.MedalTaDaa);
        a_light?.f_Activ(true);
        var grow = C_Curve.f_GetActivScale();
        yield return Tween.Scale(mt_trans, grow, 3);

        f_Sparkle();
        yield return new WaitForSeconds(Random.Range(1, 3));
        a_light?.f_Activ(false);
        yield return new WaitForSeconds(0.5f);

        var from = Transform.Position;
        var to = mt_target?.Position ?? Vector3.Zero;
        var x = C_Curve.f_GetCurve(from.X, to.X);
        var y = C_Curve.f_GetCurve(from.Y, to.Y);
        var scale = C_Curve.f_GetCurve(1, 0.3f);
        yield return Tween.Step(3, step =>
        {
            Transform.LocalPosition = new Vector3(x.Evaluate(step), y.Evaluate(step), -1);
            var s = scale.Evaluate(step);
            mt_trans.LocalScale = new Vector3(s, s, 1);
        });

        f_Sparkle();
        f_Init();
        C_WindowMedals._get?.f_DoneMedal();
    }

    private void f_Sparkle() => C_Particle.f_Clik(Transform.Position.XY());
}
