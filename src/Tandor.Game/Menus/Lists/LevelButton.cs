namespace Tandor.Game.Menus;

/// <summary>The tile of one level: its picture and number, and the player's best results and stars.</summary>
public sealed partial class LevelButton : Component
{
    private const float SmallestThumbnail = 50;

    /// <summary>Scale and opacity of a star by the number of categories that reached it.</summary>
    private static readonly (float Size, float Alpha)[] StarLooks = [(0, 0), (0.55f, 0.65f), (0.78f, 0.85f), (1, 1)];

    public required Button button;
    public required SceneObject activePnl;
    public required SceneObject unactivePnl;
    public required Image thumbActiveImg;
    public required Image thumbUnactiveImg;
    public required Panel imagePnl;
    public required Label levelNumTxt;
    public required Label lockedNumTxt;
    public required Label scoresTxt;
    public required Label stepsTxt;
    public required Label clockTxt;

    /// <summary>The calm rim of a level that has been played.</summary>
    public required SceneObject frame;

    /// <summary>The lit rim of a level that waits to be played.</summary>
    public required SceneObject activeFrame;
    public required SceneObject starsTimePnl;
    public required SceneObject clockPanel;

    /// <summary>Each star lies on its pad.</summary>
    public required Image[] stars;

    public LevelButtonState bttnState { get; private set; }

    public string? LevelId { get; private set; }

    public void InitBttn(
        LevelButtonState state, string? levelId, string name, Sprite? thumbnail, string? numberText,
        int score, int steps, float time, Action click)
    {
        (LevelId, Owner.Name) = (levelId, name);
        ShowTitle(numberText);
        (scoresTxt.Text, stepsTxt.Text) = (NumberText.Write(score), NumberText.Write(steps));
        clockTxt.Text = MenuParts.TimeText(ShownTime.Seconds(time));

        bool hasId = !string.IsNullOrEmpty(levelId);
        bool hasPicture = hasId && thumbnail?.Size.Y * Sprite.PixelsPerUnit >= SmallestThumbnail;
        imagePnl.Owner.SetActive(!hasId);
        foreach (var image in new[] { thumbActiveImg, thumbUnactiveImg })
        {
            image.Sprite = thumbnail;
            image.Owner.SetActive(hasPicture).Parent?.SetActive(hasId);
        }

        button.Clicked += click;
        SetState(state);
    }

    /// <summary>Fills the tile from a level and the player's result on it, if there is one.</summary>
    public void InitBttn(
        LevelButtonState state, PlumoLevel level, string name, string? numberText, UserLevelData? result, Action click)
    {
        var (score, steps, time) = (result?.ScoreInt ?? 0, result?.StepsInt ?? 0, result?.TimeFloat ?? 0);
        InitBttn(state, level.LevelId, name, level.Sprite, numberText, score, steps, time, click);
        foreach (var thumbnail in new[] { thumbActiveImg, thumbUnactiveImg })
            WholeBoard.Of(thumbnail)?.Level = level;

        int[] earned = result == null ? [] : [result.ScoreStarsInt, result.StepsStarsInt, result.TimeStarsInt];
        SetStars(earned.Count(count => count >= 1), earned.Count(count => count >= 2), earned.Count(count => count >= 3));
    }

    public void SetState(LevelButtonState state)
    {
        bttnState = state;
        adminPnl.SetActive(state is LevelButtonState.Admin or LevelButtonState.AdminNew);
        activePnl.SetActive(adminPnl.IsActive || state is LevelButtonState.ActivePassed or LevelButtonState.ActiveNotPassed);
        unactivePnl.SetActive(state == LevelButtonState.Unactive);

        frame.SetActive(state is LevelButtonState.ActivePassed or LevelButtonState.Admin);
        activeFrame.SetActive(!frame.IsActive).Find("Play")?.SetActive(!adminPnl.IsActive);
        starsTimePnl.SetActive(state == LevelButtonState.ActivePassed);
        clockPanel.SetActive(starsTimePnl.IsActive);

        button.IsInteractable = !unactivePnl.IsActive;
        if (unactivePnl.IsActive)
            button.RemoveListeners();
        if (state == LevelButtonState.AdminNew)
            ShowAsNewLevel();
    }

    /// <summary>Each count tells how many of the three categories reached that star. A full star means that all did.</summary>
    public void SetStars(int first, int second, int third)
    {
        foreach (var (star, count) in stars.Zip([first, second, third]))
        {
            var (size, alpha) = StarLooks[Math.Clamp(count, 0, StarLooks.Length - 1)];
            star.Owner.SetActive(count > 0).Scaled(size);
            star.Color = star.Color.WithAlpha(alpha);
        }
    }

    public void HideStars()
    {
        foreach (var star in stars)
            star.Owner.Parent?.SetActive(false);
    }

    /// <summary>A number is set large; a name needs the room.</summary>
    private void ShowTitle(string? text)
    {
        bool isNumber = NumberText.TryReadInt(text) != null;
        foreach (var label in new[] { levelNumTxt, lockedNumTxt })
            (label.Text, label.FontSize) = (text, isNumber ? Theme.HeadingSize : Theme.SmallSize + 1);
    }
}
