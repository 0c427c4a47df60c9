namespace Kelvarin.Playtest.Tests;

/// <summary>A new account on the home page of the real menu.</summary>
public abstract class ShopRig : IDisposable
{
    protected const string Username = "Ada_Lovelace";

    protected readonly Play play = new();
    protected readonly Tester ada;

    protected ShopRig() => ada = play.Launch().Register(Username);

    protected static UserManager Me => UserManager.Instance;

    protected static bool IsBoxShown => PageManager.Instance.MessageBoxPage!.isActive;

    public void Dispose()
    {
        play.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Answers every request whose operation or body contains the text.</summary>
    protected void Answer(string text, AccountResponse response) => ada.AccountLine.Intercept =
        request => $"{request.Operation} {request.Body}".Contains(text, StringComparison.Ordinal) ? response : null;

    protected void Answer<TReply>(string function, TReply reply) =>
        Answer(function, new AccountResponse(AccountResponse.Ok, AccountJson.Write(new FunctionReply(AccountJson.Write(reply)))));

    /// <summary>Spends all of a currency at the server. Unless told, this game does not know.</summary>
    protected Tester SpendAll(string currency, bool tell)
    {
        var amount = ada.Read(() => currency == VirtualCurrency.CP ? Me.CP : Me.GetCurrency(currency));
        return ada.Arrange(() => AccountClient.Current.Call(
            AccountApi.SubtractCurrency, new(currency, amount), _ => Me.UpdateLocalCurrency(currency, tell ? 0 : amount), _ => { }))
            .Wait(0.2f);
    }
}
