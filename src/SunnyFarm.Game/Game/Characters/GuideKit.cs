using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>The guides of a care or field game: the three figures below one parent, each as a level's guide.</summary>
public static class GuideKit
{
    /// <summary>One guide per character (index = <see cref="E_Character"/>) below <paramref name="parent"/>, drawn from <paramref name="order"/> up.</summary>
    public static C_CharactersGame[] Guides(Transform parent, int order) => GuideActors.BuildAll<C_CharactersGame>(parent, order);
}
