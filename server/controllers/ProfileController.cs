/*
 * Changes what an account says about its player: name, settings, trophies on show, avatar, frame
 * and emojis. The checks made here throw a Refusal before the account is altered. Buying and
 * selecting share Wear, whose false result sends a selection on to Exchange, which works on the
 * emoji deck. Trophy slots are left to Trophies.
 */
using System.Globalization;
using Kelvaro.Shared;

namespace Kelvaro.Server;

/// <summary>The player's name, settings, trophies and looks.</summary>
internal sealed class ProfileController(Accounts accounts, Trophies trophies, Clients clients)
{
    public bool SetName(Session session, string name)
    {
        // Trimmed first, so that the length check and the stored name agree; a name of spaces
        // alone becomes empty and is refused.
        name = name.Trim();
        Refusal.Unless(name.Length is > 0 and <= Tuning.MaxNameLength && name.All(IsVisible), "NameNotAllowed");
        // A free name gives null, which falls back to the player's own id and passes, as does the
        // name the player already bears. For player 5, a name held by 8 is refused.
        Refusal.Unless((accounts.FindByName(name) ?? session.PlayerId) == session.PlayerId, "NameTaken");
        accounts.Change(session.PlayerId, account => account.Name = name);
        return true;
    }

    public void DidPlayTutorial(Session session) => accounts.Change(session.PlayerId, account => account.DidTutorial = true);

    public void ChangeSetting(Session session, Settings.Type type, bool newValue) => accounts.Change(session.PlayerId, account =>
    {
        Refusal.Unless(Enum.IsDefined(type), "UnknownSetting");
        // The account lists what is switched off, so switching on means removing an entry.
        if (newValue)
            account.SettingsOff.Remove(type);
        else
            account.SettingsOff.Add(type);
        // Built after the list has changed, so the client receives the new value.
        clients.Send(account.Id, Parcel.Of(account.ToSettings()));
    });

    public void SetTrophy(Session session, int trophyId, int slotId) => trophies.Place(session.PlayerId, trophyId, slotId);

    public int UnlockCustomization(Session session, CustomizationOptions.Type type, int id)
    {
        var account = accounts[session.PlayerId];
        var option = CustomizationOptions.GetById(type, id, account);
        // The pattern also refuses an id that GetById does not find, so option is not null from
        // here on.
        Refusal.Unless(option is { buyable: true } && account.Level >= option.availableFromLevel, "NotForSale");
        Refusal.Unless(!option.playerHasUnlocked, "AlreadyUnlocked");
        // Paid before the item is added, so an exception from Pay leaves it locked.
        account.Pay(option.price);
        account.Unlocked[(int)type].Add(id);

        // An avatar or a frame is bought to be worn; an emoji waits for the player to give it a place in the deck.
        Wear(account, type, id);
        accounts.Save(account);
        return 1;
    }

    public int SelectCustomization(Session session, CustomizationOptions.Type type, int id, int replaceId)
    {
        var account = accounts[session.PlayerId];
        Refusal.Unless(CustomizationOptions.GetById(type, id, account) is { playerHasUnlocked: true }, "NotUnlocked");
        if (!Wear(account, type, id))
            Exchange(account.EmojiDeck, id, replaceId);
        accounts.Save(account);
        return 1;
    }

    /// <summary>Puts on an avatar or a frame; false for anything else.</summary>
    private static bool Wear(Account account, CustomizationOptions.Type type, int id)
    {
        if (type == CustomizationOptions.Type.Avatar)
            account.Avatar = id;
        else if (type == CustomizationOptions.Type.Frame)
            account.Frame = id;
        else
            return false;
        return true;
    }

    // Two emojis that are both in the deck change places.
    private static void Exchange(List<int> deck, int id, int replaceId)
    {
        // Both positions are read before either is written. In the deck 4, 7, 9, putting 9 in
        // place of 4 gives 9, 7, 4; putting in 5, which is not there yet, gives 5, 7, 9 and drops
        // the 4.
        var (from, to) = (deck.IndexOf(id), deck.IndexOf(replaceId));
        Refusal.Unless(to >= 0, "NotInDeck");
        deck[to] = id;
        if (from >= 0)
            deck[from] = replaceId;
    }

    /// <summary>
    /// An ordinary space is in none of these categories, so names may have spaces inside.
    /// </summary>
    private static bool IsVisible(char letter) => char.GetUnicodeCategory(letter) is not (UnicodeCategory.Control
        or UnicodeCategory.Format or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator);
}
