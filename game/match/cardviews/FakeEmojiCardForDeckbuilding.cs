using Kelvaro.Shared;

namespace Kelvaro;

/// <summary>Lets deck building handle an emoji like a card. Its <see cref="Card.id"/> is the emoji's number.</summary>
public sealed class FakeEmojiCardForDeckbuilding : Card
{
    public override void SetUnlockedState(bool isUnlocked)
    {
    }

    public override void Start()
    {
    }

    public override void SetOrangeBorderActive(bool state) => SceneObject.GetInParents<EmojiController>()?.SetSelected(state);
}
