/*
 * Opens a level on its starting dialogue and checks what the scene shows and plays while the
 * player steps through it. Turns add panels that wait for the player, while cards clear the panels
 * and go on after a time. Tap waits 0.4 seconds after a key or click and Press does not, which
 * matters wherever sliding or a card's time is tested. Panels and Newest read the open scene and
 * can't be used once the dialogue has closed.
 */
using static Tandor.Game.Tests.Story.StorySteps;
using static Tandor.Tools.Headless.Script;

namespace Tandor.Game.Tests.Story;

public sealed class DialogueSceneTests
{
    [Fact]
    public void Turns_pile_up_fading_and_stepping_back_takes_the_newest_away()
    {
        using var game = Opening(Turn(1, "One"), Turn(2, "Two", "", ""), Turn(3, "Three"));
        Assert.Equal(["ArrowDownBttn"], ShownButtons(game));

        // Three inputs, but only two steps: had the second Space counted, the last turn would be
        // showing and ArrowDownBttn would be gone.
        game.Press(Key.Space);
        game.Tap(Key.Space); // too soon: the panels are sliding
        game.Tap("ArrowDownBttn");
        var panels = Panels;
        var (second, third) = (panels[1].Owner.Rect.Height, panels[2].Owner.Rect.Height);
        Assert.True(second > third);
        // The newest panel lies at 0 and older ones are stacked above it with gaps of 10, so the
        // first is lifted by both heights and two gaps. The empty lines make the second panel the
        // taller one, so mixed-up heights would show.
        Assert.Equal([second + third + 20, third + 10, 0], panels.Select(panel => panel.Owner.LocalPosition.Y));
        Assert.Equal([0.5f, 0.5f, 1], panels.Select(panel => panel.Face.Opacity));
        Assert.Equal(["ArrowUpBttn", "CheckBttn"], ShownButtons(game));

        game.Tap("ArrowUpBttn");
        Assert.Equal(("Orrin", 1f, 0f), (Newest.Name.Text, Newest.Face.Opacity, Newest.Owner.LocalPosition.Y));
        Assert.True(Newest.AvaContainer.Position.X > Newest.InnerPanel.Position.X);
        game.Press(Key.Down);
        Assert.Equal("voice-zuzu", Sound);
    }

    [Fact]
    public void A_card_clears_the_panels_plays_its_tag_and_goes_on_by_itself()
    {
        using var game = Opening(Turn(1, "Before"), Card("Later", "_msc:story-home"), Turn(2, "After"), Card("The end"));

        // A turn followed by a card has CheckBttn, as the last turn does.
        game.Tap("CheckBttn");
        Assert.Empty(Panels);
        Assert.Contains("Later", game.ShownTexts());
        Assert.Equal("story-home", Music);

        // The card ends by itself in this time. Up can't go back past it, so Orrin's panel stays.
        game.TickSeconds(1.5f);
        game.Tap(Key.Up);
        Assert.Equal("Orrin", Assert.Single(Panels).Name.Text);

        game.Tap(Key.Space);
        game.TickSeconds(1.5f);
        Assert.Null(Dialogues.instance);
        Assert.Equal(0, game.Manager.PopUpStackCount);
    }

    [Fact]
    public void A_card_skipped_to_from_another_keeps_its_time_and_the_turn_after_it_waits_for_the_player()
    {
        using var game = Opening(Card("First"), Card("Second"), Turn(2, "After"));
        game.TickSeconds(1);

        game.Tap(Key.Space);
        // Two seconds have now passed since the first card opened but only one since the second,
        // so the first card's timer must not end the second.
        game.TickSeconds(0.6f); // past the end of the first card
        Assert.Contains("Second", game.ShownTexts());
        Assert.Empty(Panels);

        game.TickSeconds(3);
        Assert.Equal("Orrin", Assert.Single(Panels).Name.Text);
    }

    /// <summary>
    /// In the first case the marker is taken out of the text and the screen distorts. In the second
    /// the empty last line leaves the marker as plain text, with no distortion and no sound.
    /// </summary>
    [Theory]
    [InlineData("_msc:knock|0,0,1", true, "")]
    [InlineData("", false, "%dstshn%")]
    public void A_card_distorts_the_screen_unless_its_last_line_is_empty(string lastLine, bool distorts, string text)
    {
        using var game = Opening(Card("%dstshn%", lastLine));

        Assert.Equal((distorts, text), (game.Find("Distortion") != null, Scenes.Find<Meanwhile>()!.text.Text));
        Assert.Equal(distorts, Sound == "knock");
    }

    /// <summary>
    /// A pair gives width and height, and a single number gives the height beside the usual width
    /// of 200. Sizes are held between 0 and 456 by 240, and a part that is no number falls back to
    /// its default, so "-5*x" gives 0 by 100. A path that leaves the picture folder keeps its size
    /// but shows no sprite.
    /// </summary>
    [Theory]
    [InlineData("img:Story/friends|300*150", "Story/friends", 300, 150)]
    [InlineData("img:Story/friends|120", "Story/friends", 200, 120)]
    [InlineData("img:Story/friends", null, 200, 100)]
    [InlineData("img:Story/friends|99999*99999", "Story/friends", 456, 240)]
    [InlineData("img:Story/friends|-5*x", "Story/friends", 0, 100)]
    [InlineData("img:../Sprites/Story/friends|300*150", null, 300, 150)]
    [InlineData("img:/etc/passwd|300*150", null, 300, 150)]
    public void An_image_line_shows_only_a_packaged_picture_no_larger_than_the_panel(
        string line, string? sprite, int width, int height)
    {
        using var game = Opening(Turn(1, line));

        var image = game.Find("DialogueImage")!;
        Assert.Equal((sprite, new Vector2(width, height)), (image.Require<Image>().Sprite?.Name, image.Rect.Size));
    }

    [Fact]
    public void A_strangers_odd_turns_still_play()
    {
        // An unknown character without lines appears as Plumo, a music path that climbs out of its
        // folder plays nothing, and 2200 characters of text must not push the panel off the top.
        using var game = Opening(Turn(77), Turn(2, "_msc:../Sounds/knock", string.Concat(Enumerable.Repeat("It's long. ", 200))));
        Assert.Equal("Plumo", Newest.Name.Text);

        game.Tap(Key.Space);
        Assert.NotEqual("knock", Music);
        Assert.True(Newest.Owner.Rect.OnScreen.Top <= Screen.Height);
    }

    [Fact]
    public void A_dialogue_without_turns_can_be_closed_and_Escape_does_not_leave_the_level()
    {
        using var game = Opening();
        Assert.Empty(ShownButtons(game));

        game.Tap(Key.Escape);

        // The move still works, so Escape closed the dialogue alone and was not passed on to the
        // level.
        Assert.Equal(Outcome.Playing, game.Play("R"));
        Assert.Equal((2, 0), game.HeroCell);
    }

    [Fact]
    public void Every_character_has_its_pictures_and_voice()
    {
        using var game = new TestGame();
        var cast = new DataService().GetDialogueCharachters();

        Assert.Equal([-1, 1, 2, 3, 4], cast.Select(character => character.DialogueСharacterId));
        Assert.All(cast.SelectMany(row => new[] { row.Profile, row.Frame, row.Back }), path => Assert.NotNull(Sprite.Find(path)));
        Assert.All(cast, character => Assert.NotNull(AudioClip.Load("Sounds/" + character.Sound)));
    }

    /// <summary>
    /// Names come in the order of this array, whatever their place on the screen, so expected lists
    /// must follow it.
    /// </summary>
    private static string[] ShownButtons(TestGame game) =>
        [.. new[] { "ArrowUpBttn", "ArrowDownBttn", "CheckBttn" }.Where(name => game.Find(name) != null)];
}
