/*
 * Holds a reply's status and raw bytes; Json throws with both unless the status is 200.
 */
namespace Tandor.Server.Tests;

internal sealed record Answer(int Status, byte[] Bytes)
{
    public string Text => Encoding.UTF8.GetString(Bytes);

    public JsonNode Json => Status == 200 ? JsonNode.Parse(Bytes)! : throw new InvalidOperationException($"{Status} {Text}");
}
