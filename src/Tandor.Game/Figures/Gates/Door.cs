namespace Tandor.Game.Figures;

/// <summary>
/// A wall that turn-on actions open and close. Variants 0 and 2 stand in a column, 1 and 3 in a row; 4 to 7 start open.
/// </summary>
public sealed class Door : Figure
{
    /// <summary>The pictures of variants 0 and 1, drawn with the wings at the top and the bottom.</summary>
    public required SceneObject FirstLook;

    /// <summary>The pictures of variants 2 and 3, drawn the same way.</summary>
    public required SceneObject SecondLook;

    public SoundChannel openSCh;
    public SoundChannel closeSCh;

    public override FigureTypes Type => FigureTypes.Door;

    public bool IsOpened { get; private set; }

    protected override bool CanMoveAndTurn => false;

    public override void Initialize(int variant)
    {
        bool isKnown = variant is >= 0 and < 8;
        ShowOnly(isKnown ? variant / 2 % 2 : 0, FirstLook, SecondLook);
        Owner.Rotation = isKnown && variant % 2 == 1 ? -90 : 0;
        FigureType = variant;
    }

    public void OpenDoor(bool withSound)
    {
        if (withSound)
            SoundManager.PlaySound("door-open", openSCh);
        Animator.SetTrigger(withSound ? "Open" : "OpenWA");
        IsOpened = IsDeleted = true;
    }

    public void CloseDoor()
    {
        Animator.SetTrigger("Close");
        SoundManager.PlaySound("door-close", closeSCh);
        IsOpened = IsDeleted = false;
    }

    public void OpenClose()
    {
        if (IsOpened)
            CloseDoor();
        else
            OpenDoor(withSound: true);
    }

    protected override void OnStart()
    {
        InitFigure();
        if (FigureType <= 3)
            return;

        FigureType -= 4;
        OpenDoor(withSound: false);
    }

    protected override void TurnOn(PlumoFigureAction action) => OpenClose();
}
