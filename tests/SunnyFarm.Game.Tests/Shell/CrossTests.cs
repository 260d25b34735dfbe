/*
 * Checks the strip of program icons and the path from an icon to its store page. A click on an
 * icon opens the parental gate, and only a pass there lets StoreLink turn the listed id into an
 * address, which the tests read from the platform's OpenedUrls. The strip is reached through the
 * static _Cross._get, so a harness has to be started before Icons or any other access to it. Shown
 * gives a landscape game with the strip already working, while other tests start their own harness
 * to vary the seed, the assets or the screen shape.
 */
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Tests;

public sealed class CrossTests
{
    /// <summary>
    /// A null page means the id is refused. Three parts pass, and so do underscores, capitals and
    /// later digits. Two parts, an empty part, a part starting with a digit and nine parts do not.
    /// The id ending in a newline has its own case because a .NET pattern ending in $ also matches
    /// before a final newline.
    /// </summary>
    [Theory]
    [InlineData("org.kde.gcompris", "https://flathub.org/apps/org.kde.gcompris")]
    [InlineData("org.tuxpaint.Tuxpaint", "https://flathub.org/apps/org.tuxpaint.Tuxpaint")]
    [InlineData("io.github.Some_App.x2", "https://flathub.org/apps/io.github.Some_App.x2")]
    [InlineData(null, null)]
    [InlineData("", null)]
    [InlineData("org.kde", null)]
    [InlineData("org..kde.x", null)]
    [InlineData("org.kde.x/../../evil", null)]
    [InlineData("org.kde.x?page=1", null)]
    [InlineData("https://evil.example/app", null)]
    [InlineData("org.kde.x;rm -rf", null)]
    [InlineData("org.kde.x\n", null)]
    [InlineData("org.2kde.x", null)]
    [InlineData("a.b.c.d.e.f.g.h.i", null)]
    public void Only_a_plain_application_id_makes_a_store_page(string? id, string? page) => Assert.Equal(page, StoreLink.f_PageOf(id));

    /// <summary>
    /// The prefix has 12 characters, so the id is 12 over MaxIdLength whatever that constant is.
    /// Its shape, three parts of plain letters, gives no other reason to refuse it.
    /// </summary>
    [Fact]
    public void An_overlong_id_makes_no_page() =>
        Assert.Null(StoreLink.f_PageOf("org.example." + new string('a', StoreLink.MaxIdLength)));

    [Fact]
    public void A_tap_on_an_icon_asks_a_grown_up_and_a_pass_opens_that_programs_page()
    {
        using var h = Shown();
        // The tap goes to a real screen position, so an icon well inside the column is chosen
        // rather than one near or beyond its ends.
        var icon = Icons().First(i => i.Transform.Position.Y < 0.9f && i.Transform.Position.Y > -0.9f);
        h.Tap(icon.Transform.Position.XY());
        Assert.Equal(icon.GameObject.Name, _Cross._get!.ms_name);
        ShellPlay.WaitUntilOpen(h);
        // Checked with the gate open but not yet passed: the tap alone must not open the page.
        Assert.Empty(h.World.Platform.OpenedUrls);
        ShellPlay.Pass(h);
        Assert.Equal(["https://flathub.org/apps/" + icon.GameObject.Name], h.World.Platform.OpenedUrls);
    }

    /// <summary>
    /// Four rounds that must open nothing: a closed gate, a listed id that is a full address, an
    /// empty id, and a name missing from the list. The one check at the end covers them together.
    /// </summary>
    [Fact]
    public void Closing_the_gate_or_a_listing_with_a_bad_or_no_id_opens_nothing()
    {
        using var h = Shown();
        var cross = _Cross._get!;
        var icon = Icons()[0].GameObject.Name;

        cross.f_ClikCross(icon);
        ShellPlay.WaitUntilOpen(h);
        h.Tap(ShellPlay.Gate.c_close.Transform.Position.XY());
        ShellPlay.WaitUntilClosed(h);

        // The close button does not call back, so the answer for a failed gate is given by hand
        // here.
        cross.f_DoneParent(false);
        cross.s_idInfo = new _IDCross { s_game = [new _IDGame { ms_name = icon, ms_id = "https://evil.example/x" }] };
        cross.f_ClikCross(icon);
        ShellPlay.WaitUntilOpen(h);
        ShellPlay.Pass(h);
        ShellPlay.WaitUntilClosed(h);

        // The first entry has a good id but belongs to another program. Taking any entry but the
        // one with the icon's name would open that page.
        cross.s_idInfo = new _IDCross { s_game = [new _IDGame { ms_name = "other", ms_id = "org.kde.gcompris" }, new _IDGame { ms_name = icon, ms_id = "" }] };
        cross.f_ClikCross(icon);
        ShellPlay.WaitUntilOpen(h);
        ShellPlay.Pass(h);
        ShellPlay.WaitUntilClosed(h);

        // This name would itself pass as an id, having three plain parts, so the round shows that
        // a name absent from the list is not used in place of an id.
        cross.f_ClikCross("not.listed.anywhere");
        ShellPlay.WaitUntilOpen(h);
        ShellPlay.Pass(h);
        Assert.Empty(h.World.Platform.OpenedUrls);
    }

    [Fact]
    public void A_drag_scrolls_and_opens_nothing_and_a_strip_pulled_past_its_border_springs_back()
    {
        using var h = Shown();
        var mover = _Cross._get!.c_scrol.c_scrollMuve;
        var column = _Cross._get.c_scrol.Transform.Position.X;
        // The drag starts on the column of icons and moves up 0.4, so it must count as a scroll
        // and not as a tap on the icon under it.
        h.Drag(new Vector2(column, -0.3f), new Vector2(column, 0.1f), 0.5f);
        Assert.False(ShellPlay.Gate.m_open);
        Assert.True(mover.mt_trans.LocalPosition.Y > mover.m_minMaxPos.X + 0.05f);

        // Pulled 0.3 beyond the upper bound: each step of the pull moves the strip less, and a release brings it back.
        mover.mt_trans.LocalPosition = mover.mt_trans.LocalPosition with { Y = mover.m_minMaxPos.Y };
        var steps = new List<float>();
        h.Touches.Drag([new Vector2(column, -0.6f), new Vector2(column, 0.4f)], 1.5f, hold: 0.5f);
        var last = mover.mt_trans.LocalPosition.Y;
        // Stepping by hand instead of playing the gesture in one go records how far the strip
        // moves in each step.
        while (!h.Touches.IsIdle)
        {
            h.Step();
            steps.Add(mover.mt_trans.LocalPosition.Y - last);
            last = mover.mt_trans.LocalPosition.Y;
        }

        var past = last - mover.m_minMaxPos.Y;
        Assert.InRange(past, 0.02f, mover.m_distanceBorder);
        // Steps 31 to 40 are compared with steps 71 to 80. Both windows must lie in the moving
        // part of the drag, so a change to its duration means choosing them anew.
        Assert.True(steps.Skip(30).Take(10).Sum() > steps.Skip(70).Take(10).Sum(), "The pull did not get harder further out.");
        Assert.True(h.RunUntil(() => mover.mt_trans.LocalPosition.Y <= mover.m_minMaxPos.Y + 0.005f, 2), "The strip did not spring back.");
        Assert.False(ShellPlay.Gate.m_open);
    }

    [Fact]
    public void The_icons_come_in_a_new_order_at_each_start_without_the_games_own()
    {
        // Each order is joined into one string so that the set compares whole orders. Two seeds
        // may happen to agree, so the test asks only for more than one distinct order among the
        // six.
        var orders = new HashSet<string>();
        foreach (var seed in new[] { 1, 2, 3, 4, 5, 6 })
        {
            using var h = ShellPlay.Started(new GameHarness(seed: seed));
            var names = Icons().OrderByDescending(i => i.Transform.LocalPosition.Y).Select(i => i.GameObject.Name).ToList();
            Assert.Equal(5, names.Count);
            Assert.DoesNotContain(h.World.Platform.AppIdentifier, names);
            orders.Add(string.Join(" ", names));
        }

        Assert.True(orders.Count > 1);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void A_column_of_fewer_than_four_icons_is_built_and_does_not_scroll(int count)
    {
        // The program list is broken JSON as well, which must leave s_game null without stopping
        // the strip from being built.
        using var h = ShellPlay.Started(new GameHarness(assets: new IconsCut(TestAssets.Shared, count, "{ broken")));
        Assert.Equal(count, Icons().Count);
        Assert.Equal(Vector2.Zero, _Cross._get!.c_scrol.c_scrollMuve.m_minMaxPos);
        Assert.Null(_Cross._get.s_idInfo.s_game);
        h.Boot();
    }

    [Fact]
    public void The_start_screen_leaves_the_strip_hidden_unless_a_parent_asked_for_it()
    {
        // The block disposes the first harness before the second starts, as both are seen through
        // the same static _Cross._get.
        using (var h = new GameHarness())
        {
            h.Boot();
            h.Run(1.5f);
            Assert.False(_Cross._get!.GameObject.ActiveSelf);
        }

        using var shown = new GameHarness(start: new GameStart { Cross = true });
        shown.Boot();
        Assert.True(shown.RunUntil(() => _Cross._get!.c_scrol.m_work, 3));
        shown.Manager.f_ChoiseLevel(E_Levels.map);
        Assert.True(shown.RunUntil(() => !_Cross._get!.GameObject.ActiveSelf, 4));
    }

    [Fact]
    public void A_portrait_screen_gets_a_row_at_the_bottom_that_scrolls_to_its_last_icon()
    {
        using var h = ShellPlay.Started(new GameHarness(screenWidth: 1080, screenHeight: 1920, start: new GameStart { Cross = true }));
        var cross = _Cross._get!;
        Assert.True(cross.m_portrait);
        var mover = cross.c_scrol.c_scrollMuve;
        Assert.IsType<_ScrollHorizontalMuve>(mover);
        var icons = Icons().OrderBy(i => i.Transform.LocalPosition.X).ToList();
        // In a row m_minMaxPos still holds the lower bound in X and the upper in Y, but both are
        // positions along the horizontal axis. With the left edge at -0.5, the lower bound must
        // put the last icon at 0.3 and the upper bound the first icon at -0.3.
        mover.mt_trans.LocalPosition = mover.mt_trans.LocalPosition with { X = mover.m_minMaxPos.X };
        var left = h.World.MainCamera!.ScreenToWorldPoint(Vector3.Zero).X;
        Assert.Equal(-left - 0.2f, icons[^1].Transform.Position.X, 3);
        mover.mt_trans.LocalPosition = mover.mt_trans.LocalPosition with { X = mover.m_minMaxPos.Y };
        Assert.Equal(left + 0.2f, icons[0].Transform.Position.X, 3);
    }

    /// <summary>
    /// The caller owns the harness and disposes it. Waiting for m_work matters because the strip
    /// takes time to come in, and a strip that never does fails here with a clear message.
    /// </summary>
    private static GameHarness Shown()
    {
        var h = new GameHarness(start: new GameStart { Cross = true });
        h.Boot();
        if (!h.RunUntil(() => _Cross._get!.c_scrol.m_work, 4))
        {
            throw new InvalidOperationException("The strip did not come in.");
        }

        return h;
    }

    private static List<_ScrollButton> Icons() => _Cross._get!.mt_transScrollContainer.GameObject.GetComponentsInChildren<_ScrollButton>(true);

    /// <summary>The game's assets with fewer icons and another program list.</summary>
    private sealed class IconsCut(IAssetSource inner, int icons, string? list) : IAssetSource
    {
        public Sprite GetSprite(string name) => inner.GetSprite(name);

        public bool HasSprite(string name) => inner.HasSprite(name);

        public AudioClip? GetClip(string name) => inner.GetClip(name);

        public string? GetText(string name) => name == _Cross.ListName ? list : inner.GetText(name);

        /// <summary>
        /// The game's own icon is filtered out before Take. The strip leaves that icon out, so
        /// counting it would make the column one shorter than the test asked for.
        /// </summary>
        public IReadOnlyList<string> ListSprites(string folder) =>
            folder == _Cross.IconsFolder
                ? [.. inner.ListSprites(folder).Where(n => n.Contains(_Cross.IconPrefix, StringComparison.Ordinal) && !n.EndsWith("com.sunnyfarm.game", StringComparison.Ordinal)).Take(icons)]
                : inner.ListSprites(folder);
    }
}
