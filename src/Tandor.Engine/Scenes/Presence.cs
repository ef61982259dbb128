/*
 * Checks null and the IsDestroyed flag together in extension methods, which can be called on a
 * null reference.
 */
using System.Diagnostics.CodeAnalysis;

namespace Tandor.Engine;

/// <summary>A reference to something destroyed counts as no reference.</summary>
public static class Presence
{
    public static bool Exists([NotNullWhen(true)] this SceneObject? item) => item is { IsDestroyed: false };

    public static bool Exists([NotNullWhen(true)] this Component? item) => item is { IsDestroyed: false };

    /// <summary>
    /// Turns a destroyed object into a real null, because ?. and ?? test only the reference.
    /// </summary>
    public static SceneObject? OrNull(this SceneObject? item) => item.Exists() ? item : null;

    public static T? OrNull<T>(this T? item) where T : Component => item.Exists() ? item : null;
}
