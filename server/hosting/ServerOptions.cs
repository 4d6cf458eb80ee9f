using System.Net;
using Serilog;
using Serilog.Core;

namespace Kelvaro.Server;

/// <summary>How one server is set up.</summary>
public sealed record ServerOptions
{
    public required string DataFolder { get; init; }

    /// <summary>Where to listen; by default a free loopback port.</summary>
    public IPEndPoint Listen { get; init; } = new(IPAddress.Loopback, 0);

    /// <summary>The source of every date, wait and time limit.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    public ILogger Log { get; init; } = Logger.None;

    /// <summary>Clients with a lower version number are told to update.</summary>
    public int ClientVersion { get; init; } = 1;

    /// <summary>Makes seating and shuffling repeatable. Without it every match is a surprise.</summary>
    public int? Seed { get; init; }

    /// <summary>The work that goes into hashing one password.</summary>
    public int PasswordIterations { get; init; } = 100_000;
}
