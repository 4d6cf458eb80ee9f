using QZFramework.Shared;

namespace QZFramework;

// Handling one message of the server.
public sealed partial class ConnectionManager
{
    private int lastReceivedSerial = -1;

    /// <summary>The message of the last error that the server reported.</summary>
    public static string? lastError => shared.lastError;

    /// <summary>Tells the callback of a request without a result whether the reply that it handles came with an error.</summary>
    public static bool wasRefused => shared.wasRefused;

    /// <summary>Handles calls, pushed objects, errors, the reply and the serial, in that order, each isolated.</summary>
    public void ProcessServerMessage(MessageForClient response)
    {
        foreach (var call in response.calls)
            ServerCalls.Dispatch(call);

        foreach (var (serverId, (className, record)) in response.objects)
            Callbacks.RunIsolated(() => TakeObject(CacheService.WithoutDTO(serverId), className, record, response.requestId));

        foreach (var error in response.errors)
        {
            Log.Info($"Error: {error.message} (msg id {response.requestId})");
            shared.lastError = error.message;
            wsConnected &= error.message != Error.NotAuthenticated;
        }

        ReportFailure(response);
        shared.wasRefused = response.errors.Count > 0;
        Callbacks.RunIsolated(() => DeliverReply(response));
        CheckSerial(response.serial);
    }

    private static void TakeObject(string serverId, string recordClassName, object? record, int requestId)
    {
        string[] segments = serverId.Split(':');
        string className = segments is ["Collection", var element, ..] ? $"Collection:{element}" : segments[0];

        if (CacheService.Get(className, serverId, fetchIfMissing: false) is not { } entry)
            Log.Error($"Could not find {serverId} (msg id {requestId})");
        else if (CacheService.GetTransferClass(recordClassName, entry.GetType()) is not { } recordClass)
            Log.Error($"Could not find DTO class {recordClassName}");
        else
            entry.FillWithDTO(record is WireValue packed ? ServerObject.UnpackToType(packed, recordClass) : record);
    }

    private void CheckSerial(int serial)
    {
        if (serial < 1)
            return;

        int last = lastReceivedSerial;
        lastReceivedSerial = serial;
        if (last <= 0 || last >= serial - 1)
            return;

        Log.Info($"Out of sync! {serial} (last: {last})");
        wsConnected = false;
        EmitEvent(EventType.OutOfSync, serial - last - 1);
    }
}
