/*
 * Answers a registration or password login; both dates travel as text.
 */
namespace Tandor.Server;

internal sealed record LoginReply(string Token, string Email, string IssueDate, string ExpirationDate);
