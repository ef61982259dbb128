using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;
using Newtonsoft.Json;

namespace Tandor.Game.Net;

/// <summary>Proves a social identity to the server with a JSON Web Token, signed with the secret that both hold.</summary>
public static class JwtSecurity
{
    public static string GetToken(string secret, string providerUserId, int providerId, string userName)
    {
        string signed = Encode(new { typ = "JWT", alg = "HS256" })
            + "." + Encode(new { ProviderUserId = providerUserId, ProviderId = providerId, UserName = userName });
        byte[] signature = HMACSHA256.HashData(Encoding.UTF8.GetBytes(secret), Encoding.UTF8.GetBytes(signed));
        return signed + "." + Base64Url.EncodeToString(signature);
    }

    private static string Encode(object part) =>
        Base64Url.EncodeToString(Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(part)));
}
