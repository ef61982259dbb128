/*
 * Fixes the kind to Question, while BaseHint keeps cell and variant.
 */
namespace Tandor.Game.Story;

public sealed class QuestionHint : BaseHint
{
    public override int Type => (int)HintTypes.Question;
}
