/*
 * Checks the levels that ship with the game against the sources they are built from. Built holds
 * content made afresh from the sources, and Shipped holds the levels read out of the asset files;
 * the solution test matches the two by LevelId and plays each level headlessly. The other tests
 * examine the built content as a whole: dialogues, duplicates, the opening, variety and rewards.
 */
using Tandor.Engine;
using Tandor.Game.Core;
using Tandor.Game.Editor;
using Tandor.Game.Storage;
using Tandor.Game.Story;
using Tandor.Tools.Content;
using Tandor.Tools.Headless;
using Tandor.Tools.Solving;

namespace Tandor.Tools.Tests.Content;

public sealed class ShippedLevelTests
{
    /// <summary>
    /// Both are static and lazy, as xUnit makes a new instance for each case and the work should be
    /// done once. Shipped is already read when the cases of PackNumbers are listed.
    /// </summary>
    private static readonly Lazy<ShippedContent> Built = new(() => new ShippedContent());
    private static readonly Lazy<List<PlumoLevel>> Shipped = new(ReadShippedLevels);

    /// <summary>Players' levels are pack 32, and the starter levels count among them.</summary>
    public static TheoryData<int> PackNumbers => [.. Shipped.Value.Select(level => level.PlumoPackId).Distinct()];

    [Fact]
    public void The_generated_assets_match_their_sources() => Assert.Empty(Built.Value.StaleAssets());

    [Fact]
    public void Every_level_has_hints_and_all_that_its_dialogues_name() =>
        Assert.Empty(Built.Value.Levels.SelectMany(level => Built.Value.SourceOf(level).Problems()));

    [Theory]
    [MemberData(nameof(PackNumbers))]
    public void Both_solutions_of_every_shipped_level_meet_its_targets_at_any_easy_pace(int pack)
    {
        using var game = new HeadlessGame();
        Assert.All(Shipped.Value.Where(level => level.PlumoPackId == pack), level =>
        {
            // Single fails when a shipped level has no built counterpart, or more than one.
            var source = Built.Value.SourceOf(Built.Value.Levels.Single(built => built.LevelId == level.LevelId));
            var steps = Paces.Verify(game, level, source.StepMoves);
            // When one solution serves both targets, its run is reused and not played again.
            var score = source.ScoreMoves == source.StepMoves ? steps : Paces.Verify(game, level, source.ScoreMoves);

            // The id stands on both sides only so that a failure names the level. A run without a
            // result gives nulls here and fails the comparison.
            Assert.Equal((level.LevelId, level.BestSteps, level.LevelPassage), (level.LevelId, steps?.Steps, steps?.Passage));
            Assert.Equal((level.BestScore, level.LevelPassageScores), (score?.Score, score?.Passage));

            // The tutorial hands each press on a tick late, and the clock runs while a dialogue on the way is open.
            int interruptions =
                level.Dialogues?.Count(dialogue => dialogue.Type is >= Dialogue.FirstCell and <= Dialogue.LastCell) ?? 0;
            // With one such dialogue the run may take up to 1.1 seconds longer than BestTime, but
            // at most 0.05 shorter.
            Assert.InRange(steps!.Seconds - level.BestTime!.Value, -0.05, 0.1 + interruptions);
        });
    }

    [Fact]
    public void No_level_is_a_turned_or_mirrored_copy_of_another()
    {
        // Equal outlines fall into one group, so a group of two or more is a set of copies.
        var copies = Built.Value.Levels.GroupBy(Outline).Where(group => group.Count() > 1);

        Assert.Empty(copies.Select(group => string.Join(" = ", group.Select(level => level.LevelId))));
    }

    [Fact]
    public void The_game_opens_with_the_tutorial_and_the_two_packs_that_offer_help()
    {
        var packs = Built.Value.Packs;
        var opening = packs[0].Levels[0].Dialogues!.Single(dialogue => dialogue.Type == Dialogue.LevelStart);

        Assert.Equal([GameScene.FreeHintsPack, GameScene.SecondNudgedPack], packs.Take(2).Select(pack => pack.PackId));
        Assert.Equal(LevelsManager.TutorialLevelId, packs[0].Levels[0].LevelId);
        Assert.Contains("swipe", opening.Items[3].Inners[0].Text);
        Assert.Contains("key", opening.Items[4].Inners[0].Text);
    }

    [Fact]
    public void The_packs_use_every_kind_of_figure_goal_and_action()
    {
        var levels = Built.Value.Packs.SelectMany(pack => pack.Levels).ToList();
        var figures = levels.SelectMany(level => level.Figures).ToList();
        var actions = figures.SelectMany(figure => figure.FigureActions ?? []);

        Assert.Empty(FigureCatalog.All.Select(entry => entry.Kind).Except(figures.Select(figure => figure.Type)));
        // Goals are bits of one number, so a level with several goals counts for each of them.
        Assert.All(Enum.GetValues<LevelGoals>(), goal => Assert.Contains(levels, level => (level.LevelGoals & (int)goal) != 0));
        Assert.Empty(Enum.GetValues<ActionTypes>().Except(actions.Select(action => action.Action)));
    }

    [Fact]
    public void Every_story_reward_is_new_and_together_they_unlock_most_of_what_the_start_kit_lacks()
    {
        using var game = new HeadlessGame();
        game.OpenScene("MainMenu");
        // Items are pairs of kind and variant. A kind without variants still counts once, as
        // variant 0, and what the player already owns is taken out.
        var locked = FigureCatalog.All
            .SelectMany(entry => Enumerable.Range(0, Math.Max(1, entry.Variants)).Select(index => ((int)entry.Kind, index)))
            .Except(UserDataManager.MyFigures.Select(Item)).ToHashSet<(int Kind, int Variant)>();
        // Both totals are taken before the rewards below shrink the set.
        var (items, kinds) = (locked.Count, LockedKinds());

        var story = Built.Value.Packs.Where(pack => pack.StoryType == PlumoPack.StoryPackType);
        // The check itself removes what a cell unlocks, so order matters: a cell that holds only
        // figures already owned or given by an earlier cell removes nothing and fails.
        Assert.All(story.SelectMany(pack => pack.Rewards!.figures), cell =>
            Assert.NotEqual(0, locked.RemoveWhere(cell.figures.Select(Item).Contains)));

        // Less than half may stay locked: of 21 items at most 9, since 21 / 2 is 10 in whole
        // numbers.
        Assert.InRange(locked.Count, 0, items / 2 - 1);
        Assert.InRange(LockedKinds(), 0, kinds / 2 - 1);

        // Variant 0 stands for its kind, so a kind counts as locked until that variant is
        // unlocked.
        int LockedKinds() => locked.Count(item => item.Variant == 0);

        static (int Kind, int Variant) Item(UserFigures figure) => (figure.FigureType, figure.FigureSpecialType ?? 0);
    }

    private static List<PlumoLevel> ReadShippedLevels()
    {
        using var host = new HeadlessHost();
        // Single demands exactly one archive, so an old version left beside the new one fails.
        byte[] archive = File.ReadAllBytes(Directory.GetFiles(Repository.Assets, "p_*.dat").Single());
        string packs = ZipHelpers.ExtractZipToStreamsAsync(archive, PacksArchive.Password).PacksJson!;
        return
        [
            .. ModelHelpers.GetPacksFromJson(packs, 0)!.SelectMany(pack => pack.Levels),
            .. ModelHelpers.GetLevelsFromJson(File.ReadAllText(ShippedContent.StarterFile))!,
        ];
    }

    /// <summary>Which kind stands where, in a form that all eight turnings and mirrorings of a board share.</summary>
    private static string Outline(PlumoLevel level) => Enumerable.Range(0, 8).Select(way =>
    {
        // Bit 4 of the way swaps the axes, bit 1 mirrors X and bit 2 mirrors Y, which gives the
        // eight forms. Sorting makes the order of the figures irrelevant.
        var cells = level.Figures
            .Select(figure => (figure.Type, X: way < 4 ? figure.GridX : figure.GridY, Y: way < 4 ? figure.GridY : figure.GridX))
            .Select(cell => (cell.Type, X: (way & 1) == 0 ? cell.X : -cell.X, Y: (way & 2) == 0 ? cell.Y : -cell.Y))
            .Order().ToList();
        // Measuring from the first sorted cell removes the board's position. Two bricks at 3,0 and
        // 4,0 give the offsets 0,0 and 1,0, and mirrored, at -4,0 and -3,0, they give the same.
        // The smallest of the eight texts then represents them all.
        return string.Join(' ', cells.Select(cell => (cell.Type, cell.X - cells[0].X, cell.Y - cells[0].Y)));
    }).Min(StringComparer.Ordinal)!;
}
