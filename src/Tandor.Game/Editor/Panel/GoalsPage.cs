/*
 * Lays out the goals tab as a fixed list of rows, one for each entry of Names, with a picture, a
 * text and a check mark. The constructor builds the rows once, and Row.Show then repaints one of
 * them to tell whether its goal is on. A row holds no on/off state of its own, so whoever calls
 * Show must supply it.
 */
namespace Tandor.Game.Editor;

/// <summary>The widgets of the goals tab: a row for each goal.</summary>
public sealed class GoalsPage
{
    private const float RowHeight = 32;
    private const float RowPitch = 36;

    private static readonly (LevelGoals Goal, string Name)[] Names =
    [
        (LevelGoals.GoToExit, "MissionExit"),
        (LevelGoals.BlowAllBombs, "MissionBomb"),
        (LevelGoals.ActivateSensors, "MissionSensor"),
        (LevelGoals.BlowAllCrystals, "MissionCrystals"),
        (LevelGoals.BlowAllPlagues, "MissionPlagues"),
        (LevelGoals.BlowAllIce, "MissionIce"),
    ];

    public GoalsPage(SceneObject list)
    {
        // Six rows give 6 * 36 + 4 = 220. They start at 4, 40 and so on up to 184, so the last one
        // ends at 216.
        Root = EditorPanelTemplate.AddPage(list, "MissionsPanel", Names.Length * RowPitch + 4);
        Rows = [.. Names.Select((each, index) =>
            CreateRow(each.Goal, Root.Child(each.Name).TopRow(4 + index * RowPitch, RowHeight, 10)))];
    }

    public SceneObject Root { get; }

    public Row[] Rows { get; }

    private static Row CreateRow(LevelGoals goal, SceneObject row)
    {
        // The well supplies the Panel whose rim Show recolours. The button's own action only plays
        // the click.
        row.AddWell().AddButton(() => SoundManager.PlaySound("UIButton-click"));
        return new Row(
            goal,
            row,
            row.Child("Picture").Place(Anchor.Left, 4, 0, 26, 26).Add(new Image { Sprite = FigurePictures.Of(goal) }),
            row.Child("Text").Fill(36, 2, 22, 2).AddText("editor_goal" + goal, Theme.SmallSize, alignment: Anchor.Left),
            row.Child("Check").Place(Anchor.Right, -6, 0, 14, 14).AddIcon("check", Theme.Mint).Owner);
    }

    public sealed record Row(LevelGoals Goal, SceneObject Root, Image Picture, Label Text, SceneObject Check)
    {
        /// <summary>
        /// Sets every part for both cases, so it can be called repeatedly and in either direction
        /// without leaving traces of the earlier look.
        /// </summary>
        public void Show(bool isOn)
        {
            (Picture.IsGrey, Picture.Alpha) = (!isOn, isOn ? 1 : 0.6f);
            Text.Color = isOn ? Theme.Text : Theme.SecondText;
            Root.Require<Panel>().Rim = isOn ? Theme.Mint.WithAlpha(0.7f) : Theme.Rim.WithAlpha(0.25f);
            Check.SetActive(isOn);
        }
    }
}
