using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>One slot of the medals window: the empty place, or the medal of the grade reached.</summary>
public sealed class C_MedalsIcon : C_ReactObj
{
    public SpriteRenderer ms_bg = null!;
    public SpriteRenderer ms_medal = null!;
    public Sprite?[] ms_medalSprite = [];

    /// <summary>Below 0 the empty slot; otherwise the medal of that grade (the top picture for anything above it).</summary>
    public void f_SetMedal(int _id)
    {
        var medal = _id >= 0 && ms_medalSprite.Length > 0;
        ms_bg.Enabled = !medal;
        ms_medal.GameObject.SetActive(medal);
        if (medal)
        {
            ms_medal.Sprite = ms_medalSprite[Math.Min(_id, ms_medalSprite.Length - 1)];
        }
    }
}
