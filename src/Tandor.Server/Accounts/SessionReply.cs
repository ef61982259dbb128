/*
 * Answers both session requests; Email is null after a social login.
 */
namespace Tandor.Server;

internal sealed record SessionReply(string Token, string? Email, long PlumoUserId, bool IsNewUser, string NickName);
