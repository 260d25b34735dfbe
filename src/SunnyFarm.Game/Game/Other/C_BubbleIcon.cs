using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>A thought bubble with an icon: what an animal, a fish or a plant wishes for.</summary>
public sealed class C_BubbleIcon : A_ActivObj
{
    public SpriteRenderer? ms_icon;
    public Sprite?[] ms_iconSprite = [];

    public void f_Activ(int _idIcon)
    {
        if (ms_icon is not null && _idIcon >= 0 && _idIcon < ms_iconSprite.Length)
        {
            ms_icon.Sprite = ms_iconSprite[_idIcon];
        }

        f_Activ(true);
    }

    /// <summary>
    /// Shows the bubble with icon <paramref name="_idIcon"/> even while it is shrinking away (a plain show is dropped
    /// then): the shrink is cut short and the bubble pops in again.
    /// </summary>
    public void f_Show(int _idIcon)
    {
        if (GameObject.ActiveSelf && !m_activ)
        {
            StopCoroutine(nameof(IEActiv));
            GameObject.SetActive(false);
        }

        f_Activ(_idIcon);
    }
}
