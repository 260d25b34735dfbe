/*
 * Finds the current tractor's collider and answers one long drag from its centre, or null while
 * the road is not ready, is done or shows no tractor.
 */
using System.Numerics;
using SunnyFarm.Engine;
using SunnyFarm.Game;

namespace SunnyFarm.Bot.Plans;

/// <summary>The road: hold the tractor and push the finger forward until the road ends.</summary>
public sealed class RoadPlan : ILevelPlan
{
    public BotAction? Next(BotContext context)
    {
        var road = C_MG_Road._get;
        if (road is null || road.m_done || context.LevelTime < 1f || road.c_tractors.Length == 0)
        {
            return null;
        }

        var tractor = road.c_tractors[road.m_idTractor];
        if (!tractor.GameObject.ActiveInHierarchy || tractor.GetComponent<BoxCollider2D>() is not { } box)
        {
            return null;
        }

        var at = tractor.Transform.TransformPoint(new Vector3(box.Offset, 0)).XY();
        // The 1.2 push takes 0.4 s, then the finger stays down for 20 s.
        return BotAction.Drag(at, at + new Vector2(1.2f, 0), 0.4f, 20f, "drive");
    }
}
