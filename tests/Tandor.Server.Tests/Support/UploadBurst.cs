namespace Tandor.Server.Tests;

/// <summary>
/// Sixteen addresses, four uploads of a level of about 3 MB at a time each, within every limit and as fast as the server takes
/// them, until every account is full or the time is up.
/// </summary>
internal static class UploadBurst
{
    private const int Addresses = 16, AtOnce = 4;

    /// <summary>Each answer, as its status and text, or "no answer".</summary>
    public static async Task<List<string>> Run(ServerProgram program, TimeSpan time)
    {
        string action = """{"GridX":"4","GridY":"5","Position":"","Action":"1"}""";
        string figures = string.Join(',', Enumerable.Repeat(Figure(actions: string.Join(',', Enumerable.Repeat(action, 4))), 10_000));
        var answers = await Task.WhenAll(Enumerable.Range(1, Addresses).Select(async address =>
        {
            using var http = program.From($"127.0.3.{address}");
            string session = await program.Register(http, $"uploader{address}@example.com");
            var sent = await Task.WhenAll(Enumerable.Range(0, AtOnce).Select(worker => Upload(http, session, $"{address}-{worker}")));
            return sent.SelectMany(statuses => statuses).ToList();
        }));

        async Task<List<string>> Upload(HttpClient http, string session, string name)
        {
            var statuses = new List<string>();
            using var timer = new CancellationTokenSource(time);
            for (int i = 0; !timer.IsCancellationRequested; i++)
            {
                HttpStatusCode status;
                try
                {
                    (status, string text) = await ServerProgram.Send(
                        http, Api + "SaveUserLevel", session, LevelBody($"w{name}-{i}", figures: figures));
                    statuses.Add($"{(int)status} {text}");
                }
                catch (HttpRequestException)
                {
                    statuses.Add("no answer");
                    break;
                }

                if (status == HttpStatusCode.Forbidden)
                    break;

                if (status != HttpStatusCode.OK)
                    await Task.Delay(200);
            }

            return statuses;
        }

        return [.. answers.SelectMany(statuses => statuses)];
    }

    public static string Counts(List<string> answers) =>
        string.Join(", ", answers.CountBy(status => status).Select(count => $"{count.Value} × {count.Key}"));
}
