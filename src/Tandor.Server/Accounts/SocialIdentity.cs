using System.Text;
using Microsoft.IdentityModel.JsonWebTokens;
using Microsoft.IdentityModel.Tokens;

namespace Tandor.Server;

/// <summary>Who the quick login's signed token says the player is.</summary>
internal sealed record SocialIdentity(string UserId, string NickName)
{
    private const int Provider = 1;

    /// <summary>Null unless the token is signed with the secret, by HS256.</summary>
    public static async Task<SocialIdentity?> Verify(string token, string secret)
    {
        if (token == "" || secret == "")
            return null;

        // The game's token names no issuer, audience or expiry.
        var result = await new JsonWebTokenHandler().ValidateTokenAsync(token, new TokenValidationParameters
        {
            IssuerSigningKey = new SymmetricSecurityKey(Encoding.UTF8.GetBytes(secret)),
            ValidAlgorithms = [SecurityAlgorithms.HmacSha256],
            ValidateIssuer = false,
            ValidateAudience = false,
            RequireExpirationTime = false,
        });
        if (!result.IsValid || result.SecurityToken is not JsonWebToken signed)
            return null;

        var claims = new JsonFields(LenientJson.Parse(Base64UrlEncoder.DecodeBytes(signed.EncodedPayload)));
        return claims.Int("ProviderId") == Provider
            ? new SocialIdentity(claims.Text("ProviderUserId"), claims.Text("UserName"))
            : null;
    }
}
