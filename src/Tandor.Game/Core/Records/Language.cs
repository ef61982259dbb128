/*
 * Numbers the languages from 0, which makes English the default value.
 */
namespace Tandor.Game.Core;

public enum Language
{
    English = 0,
    Russian = 1,
}
