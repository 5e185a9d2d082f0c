namespace Vantrel.Server.Tests;

/// <summary>
/// The Redis the cluster tests use, named by VANTREL_TEST_REDIS (HOST:PORT on loopback; CI starts one). Without it
/// the tests skip on a developer's machine and fail under CI=true.
/// </summary>
static class Redis
{
    public static string Require()
    {
        var redis = Environment.GetEnvironmentVariable("VANTREL_TEST_REDIS");
        bool ci = Environment.GetEnvironmentVariable("CI") == "true";
        if (string.IsNullOrEmpty(redis))
        {
            Assert.False(ci, "VANTREL_TEST_REDIS is not set under CI");
            Skip.If(true, "cluster tests skipped: set VANTREL_TEST_REDIS=127.0.0.1:PORT to a Redis on loopback");
        }
        Assert.True(redis!.StartsWith("127.0.0.1:", StringComparison.Ordinal) || redis.StartsWith("[::1]:", StringComparison.Ordinal), "Redis must be on loopback");
        return redis;
    }
}
