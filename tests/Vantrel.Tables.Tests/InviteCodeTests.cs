/*
 * Checks InviteCode.Parse from both sides: typed codes that must parse, with their normal written
 * form and hub address, and strings that must give null.
 */
using Vantrel.Tables.Protocol;

namespace Vantrel.Tables.Tests;

public class InviteCodeTests
{
    [Theory]
    [InlineData("192.168.1.20:47474/K7QF-9M2A", "192.168.1.20:47474/K7QF-9M2A", "http://192.168.1.20:47474/table")]
    [InlineData("127.0.0.1:1/k7qf-9m2a", "127.0.0.1:1/K7QF-9M2A", "http://127.0.0.1:1/table")]
    [InlineData("10.0.0.5:47474/OIL0-0000", "10.0.0.5:47474/0110-0000", "http://10.0.0.5:47474/table")]
    [InlineData("[::1]:47474/K7QF-9M2A", "[::1]:47474/K7QF-9M2A", "http://[::1]:47474/table")]
    [InlineData("[fd00::5]:50000/ABCD-EFGH", "[fd00::5]:50000/ABCD-EFGH", "http://[fd00::5]:50000/table")]
    public void A_code_reads_to_an_address_a_port_and_a_key_and_writes_back_the_same(string typed, string written, string hub)
    {
        var code = InviteCode.Parse(typed, out var problem);
        Assert.True(code is not null, problem);
        Assert.Equal(written, code!.ToString());
        Assert.Equal(hub, code.HubUri.ToString());
    }

    /// <summary>
    /// Ports 0 and 65536 lie just outside the range, and a sign is refused as well. Host names fail
    /// because only literal addresses count, IPv6 needs its brackets, and the key needs its hyphen.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("127.0.0.1/K7QF-9M2A")]
    [InlineData("127.0.0.1:0/K7QF-9M2A")]
    [InlineData("127.0.0.1:65536/K7QF-9M2A")]
    [InlineData("127.0.0.1:+80/K7QF-9M2A")]
    [InlineData("localhost:47474/K7QF-9M2A")]
    [InlineData("evil.example:47474/K7QF-9M2A")]
    [InlineData("::1:47474/K7QF-9M2A")]
    [InlineData("127.0.0.1:47474/K7QF9M2A")]
    [InlineData("127.0.0.1:47474/K7QF-9M2U")]
    [InlineData("127.0.0.1:47474/K7QF-9M2A/extra")]
    [InlineData("127.0.0.1:47474/../../etc/passwd")]
    [InlineData("http://127.0.0.1:47474/K7QF-9M2A")]
    public void Anything_else_is_no_code(string? typed) => Assert.Null(InviteCode.Parse(typed, out _));
}
