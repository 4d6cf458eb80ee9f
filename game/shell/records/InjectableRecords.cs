using QZFramework;

namespace Kelvaro;

// A binding feeds one of these with a record, and the bindings below it read their paths from there.

/// <summary>Holds the <see cref="Announcement"/> that a row or panel shows.</summary>
public sealed class InjectableAnnouncement : InjectableViewModel
{
    [ObservableValue, InjectableValue] public Announcement? announcement { get; set => Set(ref field, value); }
}

/// <summary>Holds the <see cref="Challenge"/> that a row or panel shows.</summary>
public sealed class InjectableChallenge : InjectableViewModel
{
    [ObservableValue, InjectableValue] public Challenge? challenge { get; set => Set(ref field, value); }
}

/// <summary>Holds the <see cref="ChallengePlayerScore"/> that a row or panel shows.</summary>
public sealed class InjectableChallengePlayerScore : InjectableViewModel
{
    [ObservableValue, InjectableValue] public ChallengePlayerScore? challengePlayerScore { get; set => Set(ref field, value); }
}

/// <summary>Holds the <see cref="ChatLine"/> that a row or panel shows.</summary>
public sealed class InjectableChatLine : InjectableViewModel
{
    [ObservableValue, InjectableValue] public ChatLine? chatLine { get; set => Set(ref field, value); }
}

/// <summary>Holds the <see cref="Contest"/> that a row or panel shows.</summary>
public sealed class InjectableContest : InjectableViewModel
{
    [ObservableValue, InjectableValue] public Contest? contest { get; set => Set(ref field, value); }
}

/// <summary>Holds the <see cref="ContestPlayerScore"/> that a row or panel shows.</summary>
public sealed class InjectableContestPlayerScore : InjectableViewModel
{
    [ObservableValue, InjectableValue] public ContestPlayerScore? contestPlayerScore { get; set => Set(ref field, value); }
}

/// <summary>Holds the <see cref="EventLog"/> that a row or panel shows.</summary>
public sealed class InjectableEventLog : InjectableViewModel
{
    [ObservableValue, InjectableValue] public EventLog? eventLog { get; set => Set(ref field, value); }
}

/// <summary>Holds the <see cref="GameStateController.GameData"/> that a row or panel shows.</summary>
public sealed class InjectableGameData : InjectableViewModel
{
    [ObservableValue, InjectableValue] public GameStateController.GameData? gameData { get; set => Set(ref field, value); }
}

/// <summary>Holds the <see cref="Match"/> that a row or panel shows.</summary>
public sealed class InjectableMatch : InjectableViewModel
{
    [ObservableValue, InjectableValue] public Match? match { get; set => Set(ref field, value); }
}

/// <summary>Holds the <see cref="Move"/> that a row or panel shows.</summary>
public sealed class InjectableMove : InjectableViewModel
{
    [ObservableValue, InjectableValue] public Move? move { get; set => Set(ref field, value); }
}

/// <summary>Holds the <see cref="OnlinePlayers"/> that a row or panel shows.</summary>
public sealed class InjectableOnlinePlayers : InjectableViewModel
{
    [ObservableValue, InjectableValue] public OnlinePlayers? onlinePlayers { get; set => Set(ref field, value); }
}

/// <summary>Holds the <see cref="Player"/> that a row or panel shows.</summary>
public sealed class InjectablePlayer : InjectableViewModel
{
    [ObservableValue, InjectableValue] public Player? player { get; set => Set(ref field, value); }
}

/// <summary>Holds the <see cref="PlayerActiveBoost"/> that a row or panel shows.</summary>
public sealed class InjectablePlayerActiveBoost : InjectableViewModel
{
    [ObservableValue, InjectableValue] public PlayerActiveBoost? playerActiveBoost { get; set => Set(ref field, value); }
}

/// <summary>Holds the <see cref="Resources"/> that a row or panel shows.</summary>
public sealed class InjectableResources : InjectableViewModel
{
    [ObservableValue, InjectableValue] public Resources? resources { get; set => Set(ref field, value); }
}

/// <summary>Holds the <see cref="Settings"/> that a row or panel shows.</summary>
public sealed class InjectableSettings : InjectableViewModel
{
    [ObservableValue, InjectableValue] public Settings? settings { get; set => Set(ref field, value); }
}

/// <summary>Holds the <see cref="TaggedPlayer"/> that a row or panel shows.</summary>
public sealed class InjectableTaggedPlayer : InjectableViewModel
{
    [ObservableValue, InjectableValue] public TaggedPlayer? taggedPlayer { get; set => Set(ref field, value); }
}

/// <summary>Holds the <see cref="Trophy"/> that a row or panel shows.</summary>
public sealed class InjectableTrophy : InjectableViewModel
{
    [ObservableValue, InjectableValue] public Trophy? trophy { get; set => Set(ref field, value); }
}

/// <summary>Holds the <see cref="WorldStats"/> that a row or panel shows.</summary>
public sealed class InjectableWorldStats : InjectableViewModel
{
    [ObservableValue, InjectableValue] public WorldStats? worldStats { get; set => Set(ref field, value); }
}
