namespace Tandor.Game.Core;

/// <summary>The mark on the cell where the hero begins.</summary>
public static class StartPointTemplate
{
    private const float Depth = 0.8f;

    public static SceneObject Create(SceneObject board, int x, int y)
    {
        var root = board.Child("StartPoint").At(x, y, Depth);
        root.Add(new SpriteRenderer { Sprite = Sprite.Load("Figures/start-marker") });
        return root;
    }
}
