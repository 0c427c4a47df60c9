/*
 * Acts as a test client that signs in on construction and sends its ticket with later requests.
 * Call and Refused both go through Send, which serializes the request and passes it to the
 * delegate; the first demands success, the second a 4xx status. Run builds on Call to execute a
 * named server function. Only the login is kept, so Inventory and Snapshot ask the server again at
 * each read.
 */
using Kelvarin.Protocol.Accounts;

namespace Kelvarin.Server.Tests.Accounts;

/// <summary>A registered player with the starter set, talking to a server through any line.</summary>
internal sealed class Customer
{
    public const string Password = "secret1";

    private readonly Func<AccountRequest, AccountResponse> send;

    /// <summary>
    /// Login has to be assigned before the starter request, which takes its ticket from there. With
    /// isNew false the account must already exist under the same name and password.
    /// </summary>
    public Customer(Func<AccountRequest, AccountResponse> send, string name = "Alice", bool isNew = true)
    {
        this.send = send;
        Login = isNew ? Call(AccountApi.Register, new(name, Password, name)) : Call(AccountApi.LogIn, new(name, Password));
        Run<NewUserData>(ServerFunction.NewUserRequest);
    }

    public LoginResult Login { get; }

    public InventoryContents Inventory => Call(AccountApi.GetInventory, new());

    /// <summary>Everything that a refusal must leave alone.</summary>
    public string Snapshot => AccountJson.Write(Inventory) + AccountJson.Write(Call(AccountApi.GetStatistics, new(StatType.All)));

    /// <summary>
    /// Single throws unless exactly one instance has this item id, so a missing or doubled item
    /// fails the test here.
    /// </summary>
    public ItemInstance Item(string itemId) => Inventory.Items.Single(item => item.ItemId == itemId);

    /// <summary>
    /// Login is still null during the constructor's first call, so registering or logging in goes
    /// out without a ticket.
    /// </summary>
    public AccountResponse Send<TRequest, TReply>(Operation<TRequest, TReply> operation, TRequest request) =>
        send(new AccountRequest(operation.Name, Login?.Ticket, AccountJson.Write(request)));

    public TReply Call<TRequest, TReply>(Operation<TRequest, TReply> operation, TRequest request) where TReply : class
    {
        var response = Send(operation, request);
        Assert.True(response.HttpCode == AccountResponse.Ok, response.Body);
        return AccountJson.TryRead<TReply>(response.Body)!;
    }

    public AccountError Refused<TRequest, TReply>(Operation<TRequest, TReply> operation, TRequest request)
    {
        var response = Send(operation, request);
        Assert.InRange(response.HttpCode, 400, 499);
        return AccountJson.TryRead<AccountError>(response.Body)!;
    }

    /// <summary>Arguments are written "key=value;key=value".</summary>
    public static FunctionCall Function(string name, string arguments) => new(
        name,
        arguments.Split(';', StringSplitOptions.RemoveEmptyEntries)
            .Select(pair => pair.Split('='))
            .ToDictionary(p => p[0], p => p[1]));

    /// <summary>
    /// The function's result is JSON text inside the JSON reply, hence the second parse. Empty
    /// arguments become an empty dictionary.
    /// </summary>
    public T Run<T>(string name, string arguments = "") where T : class =>
        AccountJson.TryRead<T>(Call(AccountApi.RunFunction, Function(name, arguments)).FunctionResult)!;
}
