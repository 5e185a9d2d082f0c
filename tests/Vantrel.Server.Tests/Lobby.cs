using System.Net;
using Vantrel.Tables.Protocol;

namespace Vantrel.Server.Tests;

/// <summary>The lobby's pages as a test reads them, every call bounded.</summary>
static class Lobby
{
    static readonly HttpClient Http = new() { Timeout = TimeSpan.FromSeconds(90) };

    public static Task<InviteCode> Open(int port, string query) => Code(port, "/tables?" + query);

    /// <summary>Posts to a page that answers an invite code (opening a table, a quick match) and reads the code.</summary>
    public static async Task<InviteCode> Code(int port, string pathAndQuery)
    {
        using var answer = await Http.PostAsync($"http://127.0.0.1:{port}{pathAndQuery}", null);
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
