using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;

namespace Tandor.Tools.Bench.ServerLoad;

/// <summary>
/// One player as the game speaks for them: registers, then wins levels, looks through the lists, opens and votes on community
/// levels, and logs in again halfway. Each request waits for the one before, and one that meets no server is sent again.
/// </summary>
internal sealed class LoadPlayer(HttpClient http, Uri server, int number, IReadOnlyList<string> community, LoadTally tally)
{
    private const string Password = "load password";

    /// <summary>The best score of each level and the last vote on each that the server has said it took.</summary>
    private readonly Dictionary<string, int> results = [], votes = [];
    private string session = "";

    private string Email => $"player{number}@load.example";

    public async Task Play(int rounds)
    {
        var login = await Send(HttpMethod.Put, "/api/Auth/Register", $$"""
            {"Email":"{{Email}}","Password":"{{Password}}","ConfirmPassword":"{{Password}}","NickName":"Player {{number}}"}
            """);
        await OpenSession(login.Text);
        for (int round = 0; round < rounds; round++)
        {
            if (round == rounds / 2)
                await LogIn();

            await PlayRound(round);
        }
    }

    /// <summary>How many of the writes that the server took are not in its copy.</summary>
    public async Task<int> CountLost()
    {
        var copy = JsonNode.Parse((await Send(HttpMethod.Get, "/api/TandorUserData/GetMyData", counts: false)).Text)!;
        var stored = copy["LevelDatas"]!.AsArray().ToDictionary(row => (string)row!["LevelId"]!, row => (int)row!["Score"]!);
        int lost = results.Count(result => stored.GetValueOrDefault(result.Key, -1) < result.Value);
        foreach (var (levelId, rating) in votes)
        {
            var ratings = JsonNode.Parse(
                (await Send(HttpMethod.Get, "/api/TandorUserData/GetVotingsLevel?id=" + levelId, counts: false)).Text)!;
            lost += (int?)ratings["MyVote"] == rating ? 0 : 1;
        }

        return lost;
    }

    private async Task PlayRound(int round)
    {
        string level = community[(number + round) % community.Count];
        string id = Uri.EscapeDataString(level);
        var won = await Send(HttpMethod.Put, "/api/TandorUserData/SaveMyData", $$"""
            {"Score":{{round}},"Time":{{Text(12.5 + round % 7)}},"Steps":{{4 + round % 5}},"ScoreStars":{{round % 4}},"TimeStars":1,"StepsStars":2,"LevelId":"{{level}}"}
            """);
        if (won.Text.StartsWith("Success_", StringComparison.Ordinal))
            results[level] = round;

        await Send(HttpMethod.Get, $"/api/TandorApi/GetUsersLevels?type={1 + round % 3}&from={round % 2 * 11}&count=11&ver=1");
        await Send(HttpMethod.Get, "/api/TandorUserData/ViewLevel?id=" + id);
        await Send(HttpMethod.Get, $"/api/TandorApi/GetLevel?levelId={id}&packId=32");
        int rating = (number + round) % 2;
        var vote = await Send(HttpMethod.Put, "/api/TandorUserData/RateLevel", $$"""{"LevelId":"{{level}}","Rating":{{rating}},"Emoji":null}""");
        if (vote.Status == 200)
            votes[level] = rating;

        if (round % 10 == 0)
        {
            await Send(HttpMethod.Put, "/api/TandorUserData/SaveMyPurseData", $$"""{"MyCoins":"{{round}}","MyCrystals":"1"}""");
            await Send(HttpMethod.Get, "/api/TandorUserData/CheckMarker?marker=" + round);
        }
    }

    private async Task LogIn()
    {
        string basic = Convert.ToBase64String(Encoding.UTF8.GetBytes($"{Email}:{Password}"));
        await OpenSession((await Send(HttpMethod.Post, "/api/Auth/token", null, ("Authorization", "Basic " + basic))).Text);
    }

    private async Task OpenSession(string login)
    {
        string token = (string)JsonNode.Parse(login)!["Token"]!;
        var opened = await Send(HttpMethod.Get, "/api/Auth/KelvanorUserInfo", null, ("Authorization", "Bearer " + token));
        session = (string)JsonNode.Parse(opened.Text)!["Token"]!;
    }

    private async Task<(int Status, string Text)> Send(
        HttpMethod method, string path, string? body = null, (string Name, string Value)? header = null, bool counts = true)
    {
        while (true)
        {
            using var request = new HttpRequestMessage(method, new Uri(server, path));
            if (body != null)
                request.Content = new StringContent(body, Encoding.UTF8, "application/json");
            request.Headers.TryAddWithoutValidation("Kelvanor-X", session);
            request.Headers.TryAddWithoutValidation("Kelvanor-SN", $"device {number}");
            if (header is var (name, value))
                request.Headers.TryAddWithoutValidation(name, value);

            long start = Stopwatch.GetTimestamp();
            try
            {
                using var response = await http.SendAsync(request);
                string text = await response.Content.ReadAsStringAsync();
                if (counts)
                    tally.Add((int)response.StatusCode, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                return ((int)response.StatusCode, text);
            }
            catch (Exception e) when (e is HttpRequestException or TaskCanceledException)
            {
                // The server is down for its restart.
                await Task.Delay(25);
            }
        }
    }

    private static string Text(double value) => value.ToString(CultureInfo.InvariantCulture);
}
