namespace Kelvaro.Benchmarks;

/// <summary>Clients whose rasters are made by the machine's workers, as in the window, rather than between test frames.</summary>
internal static class OnTheMachine
{
    public static TestClient Join(TestWorld world, string name = "Ada") =>
        world.Join(name, new ClientSetup { Services = platform => platform with { Workers = Platform.MachineWorkers } });
}
