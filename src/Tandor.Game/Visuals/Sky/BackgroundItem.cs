/*
 * Pairs the kinds of sky item, numbered from 1 so that a default of 0 matches none, with a record
 * that compares by value.
 */
namespace Tandor.Game.Visuals;

public enum BackItemType
{
    StarBack = 1,
    BigCloud = 2,
    BigStar = 3,
    VaryStars = 4,
    SmallClouds = 5,
    VaryBigStars = 6,
}

/// <summary>One thing in a sky, in plain numbers.</summary>
public sealed record BackgroundItem(
    float PositionX, float PositionY, float PositionZ,
    float ScaleX, float ScaleY, float ScaleZ, float Angle,
    float ColorR, float ColorG, float ColorB, float ColorA,
    BackItemType ItemType, int TemplateKind);
