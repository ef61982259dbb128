/*
 * Names whom a route admits; Call.Require refuses others before the endpoint runs.
 */
namespace Tandor.Server;

internal enum Access
{
    Anyone,
    Player,
    Admin,
}
