/*
 * Gives query values as text: empty when absent, refused when a name repeats.
 */
using Microsoft.AspNetCore.Http;

namespace Tandor.Server;

internal sealed class QueryFields(IQueryCollection query) : Fields
{
    protected override string Raw(string name) => query[name].Count <= 1 ? query[name].ToString() : throw Refuse.Malformed(name);
}
