/*
 * Splits option lines at spaces, hands them to ServeOptions.Parse and checks its two outcomes:
 * options with a null problem, or null options with a problem text.
 */
namespace Vantrel.Server.Tests;

/// <summary>The serve command line: good values taken, bad ones refused with a one-line reason naming the option.</summary>
public class ServeOptionsTests
{
    [Fact]
    public void No_options_is_one_silo_in_memory_on_the_default_port()
    {
        var options = ServeOptions.Parse([], out var problem);
        Assert.Null(problem);
        // Compares by value with a fresh ServeOptions, so the parser must leave each default as
        // the type itself sets it.
        Assert.Equal(new ServeOptions(), options);
        Assert.Null(options!.Redis);
    }

    /// <summary>
    /// The second row gives only --redis, so it also pins the defaults: DefaultPort and silo port
    /// 11111.
    /// </summary>
    [Theory]
    [InlineData("--port 5000 --redis 127.0.0.1:6379 --silo-port 11112 --cluster club-7 --loopback", 5000, "127.0.0.1:6379", 11112)]
    [InlineData("--redis redis.local:6380", ServeOptions.DefaultPort, "redis.local:6380", 11111)]
    public void Good_values_are_taken(string line, int port, string redis, int silo)
    {
        var options = ServeOptions.Parse(line.Split(' '), out var problem);
        Assert.Null(problem);
        Assert.Equal((port, redis, silo), (options!.Port, options.Redis, options.SiloPort));
    }

    /// <summary>
    /// A lone "--port" splits into one argument, which reaches the missing value case rather than
    /// the range case.
    /// </summary>
    [Theory]
    [InlineData("--port 0", "--port")]
    [InlineData("--port 70000", "--port")]
    [InlineData("--port", "--port needs a value")]
    [InlineData("--redis nohost", "--redis")]
    [InlineData("--redis 127.0.0.1:99999", "--redis")]
    [InlineData("--redis a;b:1", "--redis")]
    [InlineData("--per-address -3", "--per-address")]
    [InlineData("--cluster a/b", "--cluster")]
    [InlineData("--bogus", "unknown option --bogus")]
    public void Bad_values_are_refused_with_the_option_named(string line, string named)
    {
        Assert.Null(ServeOptions.Parse(line.Split(' '), out var problem));
        Assert.Contains(named, problem);
        Assert.DoesNotContain('\n', problem!);
    }
}
