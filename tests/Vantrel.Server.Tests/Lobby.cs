using System.Net;
using Vantrel.Tables.Protocol;

namespace Vantrel.Server.Tests;

/// <summary>The lobby's pages as a test reads them, every call bounded.</summary>
static class Lobby
{
    static readonly HttpClient Http = new() { Timeout = TimeSpan.FromSeconds(20) };

    public static async Task<InviteCode> Open(int port, string query)
    {
        using var answer = await Http.PostAsync($"http://127.0.0.1:{port}/tables?{query}", null);
        var text = (await answer.Content.ReadAsStringAsync()).Trim();
        Assert.True(answer.IsSuccessStatusCode, text);
        return InviteCode.Parse(text, out var problem) ?? throw new InvalidOperationException(problem);
    }

    public static async Task<(HttpStatusCode Status, string Text)> Get(int port, string path)
    {
        using var answer = await Http.GetAsync($"http://127.0.0.1:{port}{path}");
        return (answer.StatusCode, await answer.Content.ReadAsStringAsync());
    }
}
