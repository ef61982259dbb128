namespace Tandor.Game.Editor;

public static class ObjectCloner
{
    /// <summary>A shallow copy of every public property that can be both read and written.</summary>
    public static void CopyClass<T>(T? copyFrom, T? copyTo) where T : class
    {
        if (copyFrom == null || copyTo == null)
        {
            Log.Debug("Must not specify null parameters");
            return;
        }

        foreach (var property in copyFrom.GetType().GetProperties().Where(property => property.CanRead && property.CanWrite))
            property.SetValue(copyTo, property.GetValue(copyFrom));
    }
}
