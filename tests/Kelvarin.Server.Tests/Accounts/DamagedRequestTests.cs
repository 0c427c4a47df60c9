/*
 * Sends 3000 generated bodies to the account operations and requires a status from 200 to 499 for
 * each. Reflection over AccountApi supplies the operation names and the keys of their request
 * types; Body builds JSON text from those keys and Leaves, and Mutate damages some of it. One
 * seeded Random feeds all these steps, so adding or reordering a draw changes the bodies that
 * follow. The derived classes run the same test on each kind of database.
 */
using System.Reflection;
using System.Text;
using Kelvarin.Protocol.Accounts;
using Kelvarin.Server.Accounts;
using Kelvarin.Server.Tests.Storage;

namespace Kelvarin.Server.Tests.Accounts;

/// <summary>Whatever body a signed-in caller sends to any operation, the server answers it instead of failing.</summary>
public abstract class DamagedRequestTests : IDisposable
{
    /// <summary>
    /// Picks up public static fields of type Operation&lt;,&gt;, so a new operation declared that
    /// way is covered without a change here. The first generic argument is the request type, which
    /// yields the keys.
    /// </summary>
    private static readonly (string Name, string[] Keys)[] Operations = [.. typeof(AccountApi)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(field => field.FieldType.IsGenericType && field.FieldType.GetGenericTypeDefinition() == typeof(Operation<,>))
        .Select(field => ((string)field.FieldType.GetProperty("Name")!.GetValue(field.GetValue(null))!, KeysOf(field.FieldType.GetGenericArguments()[0])))];

    private static readonly string[] Leaves =
    [
        "null", "true", "0", "-1", "1", "2147483648", "-9223372036854775809", "1e308", "-1e308", "0.5", "\"\"", "\"x\"",
        "\"-1\"", "\"NaN\"", "\"Infinity\"", "\"" + new string('a', 300) + "\"", "\"\\u0000\"", "\"\\ud800\"", "[]", "{}",
        "[null]", "[\"a\",\"a\"]", "{\"a\":null}", "\"CR\"", "\"Common\"", "\"Default\"", "\"starter\"",
    ];

    private readonly AccountService server;
    private readonly Customer alice;

    protected DamagedRequestTests(DatabaseKind kind)
    {
        server = AccountService.On(TestDatabases.Fresh(kind));
        alice = new Customer(server.Handle);
    }

    public void Dispose() => server.Dispose();

    [Fact]
    public void Random_bodies_are_answered_or_refused()
    {
        var random = new Random(16);
        for (var round = 0; round < 3000; round++)
        {
            var (name, keys) = Operations[random.Next(Operations.Length)];
            var body = Mutate(random, Body(random, keys, depth: 0));
            var response = server.Handle(new AccountRequest(name, alice.Login.Ticket, body));
            Assert.True(response.HttpCode is >= 200 and < 500, $"{name} {body}: {response.HttpCode}");
        }

        // Reading the inventory also demands an OK status, so the account must still work after
        // all the rounds.
        Assert.NotEmpty(alice.Inventory.Items);
    }

    private static string Body(Random random, string[] keys, int depth)
    {
        // A bare leaf ends the recursion: at depth 3 at the latest, for an operation without keys,
        // or by a one in eight chance.
        if (random.Next(8) == 0 || keys.Length == 0 || depth > 2)
            return Leaves[random.Next(Leaves.Length)];

        // The upper bound is exclusive, so two keys allow zero to three fields. Keys are drawn
        // independently and may repeat within one object.
        var fields = Enumerable.Range(0, random.Next(0, keys.Length + 2)).Select(_ =>
            $"\"{keys[random.Next(keys.Length)]}\":{(random.Next(3) == 0 ? Body(random, keys, depth + 1) : Leaves[random.Next(Leaves.Length)])}");
        return "{" + string.Join(",", fields) + "}";
    }

    private static string Mutate(Random random, string body)
    {
        // About two bodies in three stay as they are. The others get one character overwritten or
        // are cut at that position, and a cut at 0 leaves an empty body.
        if (random.Next(3) != 0 || body.Length == 0)
            return body;

        var text = new StringBuilder(body);
        var at = random.Next(text.Length);
        if (random.Next(2) == 0)
            text[at] = "{}[]\",:0a\\"[random.Next(10)];
        else
            text.Length = at;
        return text.ToString();
    }

    /// <summary>
    /// Adds the property names of nested Kelvarin classes, one level down; strings and framework
    /// types contribute none.
    /// </summary>
    private static string[] KeysOf(Type request) =>
        [.. request.GetProperties().Select(p => p.Name).Concat(request.GetFields().Select(f => f.Name))
            .Concat(request.GetProperties().SelectMany(p => NestedKeys(p.PropertyType))).Distinct()];

    private static IEnumerable<string> NestedKeys(Type type) =>
        type.IsClass && type != typeof(string) && type.Namespace?.StartsWith("Kelvarin", StringComparison.Ordinal) == true
            ? type.GetProperties().Select(p => p.Name)
            : [];
}

public sealed class DamagedRequestTestsOnSqlite() : DamagedRequestTests(DatabaseKind.Sqlite);

public sealed class DamagedRequestTestsOnPostgres() : DamagedRequestTests(DatabaseKind.Postgres);
