/*
 * Handles the clicks on the tiles of the player's own levels. AddTile chooses by the level's
 * state: a new level or a draft opens in the editor, an uploaded one is played through
 * UserLevelLauncher. A confirmed deletion ends in Refresh, which reads the rows again before it
 * redraws the tiles.
 */
namespace Tandor.Game.Menus;

public sealed partial class MyLevels
{
    /// <summary>Opens the level in the editor.</summary>
    public void OnLevelBttnClick(PlumoLevel level, bool isNewLevel)
    {
        SoundManager.PlaySound("UIButton-click", SoundChannel.First);
        if (isNewLevel)
        {
            (level.LevelId, level.PlumoPackId) = (Guid.NewGuid().ToString(), PlumoPack.NoPackId);
            // When Add returns false the editor stays closed, and the next click gives the record
            // another id.
            if (!OwnLevelSteps.Add(level))
                return;
        }

        Levels.SetEditLevel(level);
        Levels.editPackId = PlumoPack.NoPackId;
        MenuActions.Load("LevelEditor");
    }

    public void OnPublishedBttnLevelClick(PlumoLevel level)
    {
        SoundManager.PlaySound("UIButton-click", SoundChannel.First);
        // Set before Play, which loads the game at once when the board is already stored.
        IsMyLevelOpened = true;
        UserLevelLauncher.Play(this, level.LevelId, level, failed: _ =>
        {
            IsMyLevelOpened = false;
            Levels.ShowErrorPopup();
        });
    }

    /// <summary>The level's picture and its copy on the server stay.</summary>
    public void OnDeleteBttnClick(PlumoLevel level) =>
        DeleteLevelPopupTemplate.Create(Frame.Canvas, StateOf(level) == MyLevelButtonState.Uploaded, () =>
        {
            OwnLevelSteps.Delete(level);
            Refresh();
        });
}
