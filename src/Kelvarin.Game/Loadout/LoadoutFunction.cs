namespace Kelvarin.Game.Loadout;

/// <summary>Runs one of the server's loadout functions and sorts its reply into success, refusal or failure.</summary>
internal static class LoadoutFunction
{
    /// <summary>Gets the error code, its message, and whether the call itself failed rather than being refused.</summary>
    public delegate void Failure(int code, string message, bool callFailed);

    /// <param name="subject">The item id that a refusal is logged with.</param>
    public static void Run(
        string function, Dictionary<string, string> arguments, string subject, Action<ItemInstance, int> success, Failure failure)
    {
        AccountClient.Current.RunFunction<PurchaseObject>(new FunctionCall(function, arguments), OnReply, OnError);

        void OnReply(PurchaseObject reply)
        {
            if (reply.Error != PurchaseObject.ErrorType.None)
            {
                Log.Info($"{reply.Error} {subject}");
                failure((int)reply.Error, reply.ErrorMessage, callFailed: false);
            }
            else if (reply.Result is { } item)
            {
                success(item, reply.Balance);
            }
            else
            {
                OnError(AccountError.Unreadable);
            }
        }

        void OnError(AccountError error)
        {
            Log.Info(error.Error.ToString());
            failure((int)error.Error, error.ErrorMessage, callFailed: true);
        }
    }

    /// <summary>As <see cref="Run"/>; on success the item is recorded and the balance updated before the caller hears.</summary>
    public static void Buy(
        string function,
        Dictionary<string, string> arguments,
        string subject,
        string currency,
        Action<ItemInstance> record,
        Action done,
        Failure failure)
    {
        Run(function, arguments, subject, OnBought, failure);

        void OnBought(ItemInstance item, int balance)
        {
            record(item);
            UserManager.Instance.UpdateLocalCurrency(currency, balance);
            Log.Info(item.ItemId + " WAS BOUGHT");
            done();
        }
    }

    public static Failure WithMessage(Action<int, string> errorMethod) => (code, message, _) => errorMethod(code, message);

    public static Failure WithFlag(Action<int, bool> errorMethod) => (code, _, callFailed) => errorMethod(code, callFailed);
}
