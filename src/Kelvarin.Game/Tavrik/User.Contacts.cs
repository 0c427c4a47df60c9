/*
 * Reads and changes the contact state between users through the contacts script. LoadFriends
 * fetches one kind of contact and SetList puts the rows into the matching array, which ListOf
 * returns; for friends and requests it also tags the rows and appends them to a longer-lived list.
 * AddContact and RemoveContact call EnsureLocalUser, post the change and report the outcome, but
 * leave those arrays alone, so a new LoadFriends is needed to see the effect. GetContact asks
 * about one user and stores nothing.
 */
using System.Globalization;

namespace Kelvarin.Game.Tavrik;

// Friends, requests both ways and ignored users, kept by the server per pair of users.
public partial class User
{
    public void GetContact(string idOrUsername, Action<bool, string, eContactType?, User?> callback) =>
        GetContact<User>(idOrUsername, callback);

    public void GetContact<T>(string idOrUsername, Action<bool, string, eContactType?, T?> callback) where T : User, new()
    {
        if (string.IsNullOrEmpty(idOrUsername))
        {
            callback(false, "Missing user Id or Username", null, null);
            return;
        }

        Post(ContactsScript, "check", form => form.AddField("Id", idOrUsername), (text, error) =>
        {
            var (success, message, reply) = Read(text, error);
            if (!success || reply?.GetValueOrDefault("message") is not Dictionary<string, object?> contact)
            {
                callback(success, message, null, null);
                return;
            }

            // A missing or unreadable state falls back to -1 and so gives null, as does a number
            // outside 0 to 2: "1" becomes the enum value 1, while 3 gives null.
            eContactType? type = TavrikUtils.ToInt(contact.GetValueOrDefault("State"), -1) is var state and >= 0 and <= 2
                ? (eContactType)state
                : null;
            T? user = null;
            // The record may come as a parsed table or as JSON text; otherwise the user stays
            // null.
            if (contact.GetValueOrDefault("User") is Dictionary<string, object?> record)
                (user = new T()).FromHashtable(record);
            else if (contact.GetValueOrDefault("User") is string recordText)
                (user = new T()).FromJson(recordText);
            callback(true, message, type, user);
        });
    }

    public void LoadFriends(Action<bool> callback) => LoadFriends(eContactType.Friend, callback);

    public void LoadFriends(eContactType contactType, Action<bool> callback) => LoadFriends<User>(contactType, callback);

    public void LoadFriends<T>(eContactType contactType, Action<bool> callback) where T : Profile, new()
    {
        // Empties the old list first, so nothing stale shows while the request runs or after it
        // fails; the empty rows add nothing to the longer lists.
        SetList(contactType, []);
        Post(ContactsScript, "list", form =>
        {
            form.AddField("Id", id);
            form.AddField("State", ((int)contactType).ToString(CultureInfo.InvariantCulture));
        }, (text, error) =>
        {
            var rows = error.Length == 0 && text.hashtableFromJson() is { } reply ? Results<T>(reply) : [];
            SetList(contactType, rows);
            // Reports only that the request had no error: a reply without usable rows gives an
            // empty list and true.
            callback(error.Length == 0);
        });
    }

    public void AddContact(string idUser, string username, eContactType contactType, Action<bool, string> callback)
    {
        EnsureLocalUser();
        if (string.IsNullOrEmpty(idUser) && string.IsNullOrEmpty(username))
        {
            callback(false, "No user");
            return;
        }

        Post(ContactsScript, "save", form =>
        {
            // The id wins when both are given; the name is sent only without one.
            if (!string.IsNullOrEmpty(idUser))
                form.AddField("Id", idUser);
            else
                form.AddField("Username", username);
            form.AddField("State", ((int)contactType).ToString(CultureInfo.InvariantCulture));
        }, PlainReply(callback));
    }

    public void AddContact(string otherUsername, eContactType contactType, Action<bool, string> callback) =>
        AddContact("", otherUsername, contactType, callback);

    public void AddContact(long otherId, eContactType contactType, Action<bool, string> callback) =>
        AddContact(otherId.ToString(CultureInfo.InvariantCulture), "", contactType, callback);

    public void AddContact(Profile other, eContactType contactType, Action<bool, string> callback) =>
        AddContact(other.id, "", contactType, callback);

    /// <summary>
    /// No state is sent, unlike in AddContact: the user alone names the contact to delete.
    /// </summary>
    public void RemoveContact(string idUser, string otherUsername, Action<bool, string> callback)
    {
        EnsureLocalUser();
        if (string.IsNullOrEmpty(idUser) && string.IsNullOrEmpty(otherUsername))
        {
            callback(false, "No user");
            return;
        }

        Post(ContactsScript, "delete", form =>
        {
            if (!string.IsNullOrEmpty(idUser))
                form.AddField("Id", idUser);
            else
                form.AddField("Username", otherUsername);
        }, PlainReply(callback));
    }

    public void RemoveContact(string otherUsername, Action<bool, string> callback) => RemoveContact("", otherUsername, callback);

    public void RemoveContact(long otherId, Action<bool, string> callback) =>
        RemoveContact(otherId.ToString(CultureInfo.InvariantCulture), "", callback);

    public void RemoveContact(Profile other, Action<bool, string> callback) => RemoveContact(other.id, "", callback);

    /// <summary>
    /// Gives the array from the last load, which LoadFriends&lt;T&gt; fills as a T[]; storing a
    /// plain Profile in it throws when T is a derived type.
    /// </summary>
    public Profile[] ListOf(eContactType contactType) => contactType switch
    {
        eContactType.Friend => friends,
        eContactType.Request => requests,
        eContactType.PendingRequest => pendingRequests,
        _ => ignored,
    };

    /// <summary>The caches are only appended to: a load never clears them.</summary>
    private void SetList(eContactType contactType, Profile[] rows)
    {
        switch (contactType)
        {
            case eContactType.Friend:
                friends = rows;
                allFriends.AddRange(rows);
                SetFriendTag(rows, FriendType.Friend);
                break;
            case eContactType.Request:
                requests = rows;
                allPendingFriends.AddRange(rows);
                SetFriendTag(rows, FriendType.Request);
                break;
            case eContactType.PendingRequest:
                pendingRequests = rows;
                // Both kinds of request share this list, so the tag is what tells them apart.
                allPendingFriends.AddRange(rows);
                SetFriendTag(rows, FriendType.PendingRequest);
                break;
            // Ignored users get neither a tag nor a place in the longer lists.
            default:
                ignored = rows;
                break;
        }
    }
}
