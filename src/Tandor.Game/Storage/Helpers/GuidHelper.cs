namespace Tandor.Game.Storage;

public static class GuidHelper
{
    /// <summary>A new share code for a level: three groups of four letters or digits, such as "a3Fk-09Zq-LmT7".</summary>
    public static string ShortGuid()
    {
        while (true)
        {
            string code = string.Concat(Convert.ToBase64String(Guid.NewGuid().ToByteArray()).Where(char.IsAsciiLetterOrDigit));
            if (code.Length >= 12)
                return $"{code[..4]}-{code[4..8]}-{code[8..12]}";
        }
    }
}
