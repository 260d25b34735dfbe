using System.Globalization;
using System.Numerics;
using SunnyFarm.Engine;
using SunnyFarm.Game;

namespace SunnyFarm.Bot.Plans;

/// <summary>
/// The duck race and the horse race: once the board's three answers are up, read the task from the board and
/// tap the button that answers it. A shadow or a fruit half matches the picture it stands for, a number the
/// picture with that many dots, a group of things the number that counts them.
/// </summary>
public sealed class RacePlan : ILevelPlan
{
    public BotAction? Next(BotContext context)
    {
        if (context.Level is not A_MG_Race race || !race.m_work)
        {
            return null;
        }

        var board = race.f_UsedTusk();
        if (!board.a_desk.m_activ || Array.Exists(board.c_tusk, b => !Ready(b)))
        {
            return null;
        }

        var right = Array.Find(board.c_tusk, b => Answers(board, b));
        return right is null ? null : BotAction.Tap(At(right), "answer " + right.m_id) with { After = 0.5f };
    }

    /// <summary>True when <paramref name="button"/> shows the answer to what the board shows.</summary>
    public static bool Answers(C_TuskDuck board, C_Tusk button)
    {
        if (board is C_TuskHorse horse)
        {
            var group = Array.Find(horse.mg_tuskObj, g => g.ActiveSelf);
            var count = group is null ? -1 : horse.ms_work.Count(sr => sr.GameObject.ActiveInHierarchy && sr.Transform.IsChildOf(group.Transform));
            return int.TryParse(button.mt_text.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n == count;
        }

        int task;
        if (board.ms_sr is { } picture)
        {
            task = Array.IndexOf(board.ms_srSprite, picture.Sprite);
        }
        else
        {
            task = int.TryParse(board.mt_text.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number - 1 : -1;
        }

        return task >= 0 && task < board.ms_srTusk.Length && button.ms_sr.Sprite == board.ms_srTusk[task];
    }

    /// <summary>A button that has popped in and takes taps.</summary>
    private static bool Ready(C_Tusk b) =>
        b.GameObject.ActiveSelf && b.m_activ && b.mc_collider?.Enabled == true && b.mt_trans.LocalScale.X > 0.95f;

    private static Vector2 At(C_Tusk b) =>
        b.mc_collider is BoxCollider2D box ? b.Transform.TransformPoint(new Vector3(box.Offset, 0)).XY() : b.Transform.Position.XY();
}
