/*
 * Creates the web service's tables on PostgreSQL, under the "webservice" schema, and can take them
 * away again. WebServiceDatabase.CreateTables calls Migrate when migrations are pending, and
 * Entity Framework then runs Up; a SQLite file never comes this way, as it is made by
 * EnsureCreated. Up goes from the schema to the tables and then to the indexes, since each step
 * names what the one before it made. No table has a foreign key, so the tables could be made or
 * dropped in any order, and the code that deletes a user has to remove that user's rows by itself.
 */
using System;
using Microsoft.EntityFrameworkCore.Migrations;
using Npgsql.EntityFrameworkCore.PostgreSQL.Metadata;

#nullable disable

namespace Kelvarin.Server.WebService.Postgres
{
    /// <inheritdoc />
    public partial class Initial : Migration
    {
        /// <inheritdoc />
        protected override void Up(MigrationBuilder migrationBuilder)
        {
            // The schema must exist before a table can be placed in it. The call does nothing when
            // it is there already, which can happen because RecordMigrations keeps the migration
            // history in the same schema.
            migrationBuilder.EnsureSchema(
                name: "webservice");

            // A contact is a directed pair: the row (1, 2) says what user 2 is to user 1, and (2,
            // 1) is a separate row with a State of its own.
            migrationBuilder.CreateTable(
                name: "Contacts",
                schema: "webservice",
                columns: table => new
                {
                    UserId = table.Column<long>(type: "bigint", nullable: false),
                    OtherId = table.Column<long>(type: "bigint", nullable: false),
                    State = table.Column<int>(type: "integer", nullable: false)
                },
                constraints: table =>
                {
                    // The pair is the key, so a user holds at most one state towards another, and
                    // a second insert of the same pair fails.
                    table.PrimaryKey("PK_Contacts", x => new { x.UserId, x.OtherId });
                });

            // A balance has no id of its own; it is found by its user and its currency type.
            migrationBuilder.CreateTable(
                name: "Currencies",
                schema: "webservice",
                columns: table => new
                {
                    UserId = table.Column<long>(type: "bigint", nullable: false),
                    CurrencyTypeId = table.Column<int>(type: "integer", nullable: false),
                    Amount = table.Column<int>(type: "integer", nullable: false)
                },
                constraints: table =>
                {
                    // With UserId first, the key's index also serves a search for all the balances
                    // of one user.
                    table.PrimaryKey("PK_Currencies", x => new { x.UserId, x.CurrencyTypeId });
                });

            // The database numbers these rows: an identity "by default" fills in Id when an insert
            // leaves it out, yet still accepts an Id that is given. CustomData holds JSON as plain
            // text, so the database does not check its form.
            migrationBuilder.CreateTable(
                name: "Inventory",
                schema: "webservice",
                columns: table => new
                {
                    Id = table.Column<long>(type: "bigint", nullable: false)
                        .Annotation("Npgsql:ValueGenerationStrategy", NpgsqlValueGenerationStrategy.IdentityByDefaultColumn),
                    UserId = table.Column<long>(type: "bigint", nullable: false),
                    CatalogItemId = table.Column<int>(type: "integer", nullable: false),
                    Name = table.Column<string>(type: "text", nullable: false),
                    Quantity = table.Column<int>(type: "integer", nullable: false),
                    Enabled = table.Column<int>(type: "integer", nullable: false),
                    CustomData = table.Column<string>(type: "text", nullable: false)
                },
                constraints: table =>
                {
                    // The key is the row's own id, so a user can hold several rows with the same
                    // CatalogItemId.
                    table.PrimaryKey("PK_Inventory", x => x.Id);
                });

            // Messages are only stored here. ResetPassword in Users adds a row for each code it
            // makes, with the code itself as the Body.
            migrationBuilder.CreateTable(
                name: "Outbox",
                schema: "webservice",
                columns: table => new
                {
                    Id = table.Column<long>(type: "bigint", nullable: false)
                        .Annotation("Npgsql:ValueGenerationStrategy", NpgsqlValueGenerationStrategy.IdentityByDefaultColumn),
                    UserId = table.Column<long>(type: "bigint", nullable: false),
                    Subject = table.Column<string>(type: "text", nullable: false),
                    Body = table.Column<string>(type: "text", nullable: false),
                    Sent = table.Column<DateTime>(type: "timestamp with time zone", nullable: false)
                },
                constraints: table =>
                {
                    table.PrimaryKey("PK_Outbox", x => x.Id);
                });

            // Both PlatformKey and PlatformId are text, as the ids come from elsewhere and need
            // not be numbers. One user may have several rows, one for each linked account.
            migrationBuilder.CreateTable(
                name: "Platforms",
                schema: "webservice",
                columns: table => new
                {
                    Id = table.Column<long>(type: "bigint", nullable: false)
                        .Annotation("Npgsql:ValueGenerationStrategy", NpgsqlValueGenerationStrategy.IdentityByDefaultColumn),
                    UserId = table.Column<long>(type: "bigint", nullable: false),
                    PlatformKey = table.Column<string>(type: "text", nullable: false),
                    PlatformId = table.Column<string>(type: "text", nullable: false)
                },
                constraints: table =>
                {
                    table.PrimaryKey("PK_Platforms", x => x.Id);
                });

            // Score is a double, so fractions are kept. Date is a "timestamp with time zone", for
            // which Npgsql by default accepts only DateTime values marked as UTC.
            migrationBuilder.CreateTable(
                name: "Scores",
                schema: "webservice",
                columns: table => new
                {
                    Id = table.Column<long>(type: "bigint", nullable: false)
                        .Annotation("Npgsql:ValueGenerationStrategy", NpgsqlValueGenerationStrategy.IdentityByDefaultColumn),
                    LeaderboardId = table.Column<int>(type: "integer", nullable: false),
                    UserId = table.Column<long>(type: "bigint", nullable: false),
                    Score = table.Column<double>(type: "double precision", nullable: false),
                    Date = table.Column<DateTime>(type: "timestamp with time zone", nullable: false)
                },
                constraints: table =>
                {
                    // An id of its own lets one user have many scores on the same leaderboard.
                    table.PrimaryKey("PK_Scores", x => x.Id);
                });

            // A session exists before anybody signs in, so UserGuid and UserId may be null, while
            // the token, Key and Iv must be there from the start. Users.Delete sets those two back
            // to null and keeps the row.
            migrationBuilder.CreateTable(
                name: "Sessions",
                schema: "webservice",
                columns: table => new
                {
                    Token = table.Column<string>(type: "text", nullable: false),
                    UserGuid = table.Column<string>(type: "text", nullable: true),
                    Key = table.Column<byte[]>(type: "bytea", nullable: false),
                    Iv = table.Column<byte[]>(type: "bytea", nullable: false),
                    Authorized = table.Column<bool>(type: "boolean", nullable: false),
                    UserId = table.Column<long>(type: "bigint", nullable: true),
                    LastUsed = table.Column<DateTime>(type: "timestamp with time zone", nullable: false)
                },
                constraints: table =>
                {
                    // The token is the key, and it is text that the inserting code must supply;
                    // the database generates none.
                    table.PrimaryKey("PK_Sessions", x => x.Token);
                });

            // The counters are plain integers without database defaults, so an insert has to give
            // a value for each of them; WebStatistics starts them at 0.
            migrationBuilder.CreateTable(
                name: "Statistics",
                schema: "webservice",
                columns: table => new
                {
                    Id = table.Column<long>(type: "bigint", nullable: false)
                        .Annotation("Npgsql:ValueGenerationStrategy", NpgsqlValueGenerationStrategy.IdentityByDefaultColumn),
                    UserId = table.Column<long>(type: "bigint", nullable: false),
                    Xp = table.Column<int>(type: "integer", nullable: false),
                    Kills = table.Column<int>(type: "integer", nullable: false),
                    Deaths = table.Column<int>(type: "integer", nullable: false),
                    Matches = table.Column<int>(type: "integer", nullable: false),
                    Wins = table.Column<int>(type: "integer", nullable: false)
                },
                constraints: table =>
                {
                    table.PrimaryKey("PK_Statistics", x => x.Id);
                });

            // Username keeps the spelling for display, and NameKey keeps the capitals that
            // look-ups compare. LastSeen and ResetCode are null until they are set; the other text
            // columns use an empty string or "{}" for "nothing".
            migrationBuilder.CreateTable(
                name: "Users",
                schema: "webservice",
                columns: table => new
                {
                    Id = table.Column<long>(type: "bigint", nullable: false)
                        .Annotation("Npgsql:ValueGenerationStrategy", NpgsqlValueGenerationStrategy.IdentityByDefaultColumn),
                    Username = table.Column<string>(type: "text", nullable: false),
                    NameKey = table.Column<string>(type: "text", nullable: false),
                    Email = table.Column<string>(type: "text", nullable: false),
                    PasswordHash = table.Column<string>(type: "text", nullable: false),
                    LastSeen = table.Column<DateTime>(type: "timestamp with time zone", nullable: true),
                    CustomData = table.Column<string>(type: "text", nullable: false),
                    AppCustomData = table.Column<string>(type: "text", nullable: false),
                    ResetCode = table.Column<string>(type: "text", nullable: true)
                },
                constraints: table =>
                {
                    table.PrimaryKey("PK_Users", x => x.Id);
                });

            // Serves the search for one user's items, such as the one Users.Delete makes. It is
            // not unique, since a user has many items.
            migrationBuilder.CreateIndex(
                name: "IX_Inventory_UserId",
                schema: "webservice",
                table: "Inventory",
                column: "UserId");

            // One outside account can lead to one user only: a second row with the same key and id
            // is refused even when two requests add it at once. The same PlatformId under another
            // PlatformKey is allowed.
            migrationBuilder.CreateIndex(
                name: "IX_Platforms_PlatformKey_PlatformId",
                schema: "webservice",
                table: "Platforms",
                columns: new[] { "PlatformKey", "PlatformId" },
                unique: true);

            // Keeps the scores of each leaderboard together and in order of Score, so a ranking
            // need not sort the whole table. Equal scores are allowed.
            migrationBuilder.CreateIndex(
                name: "IX_Scores_LeaderboardId_Score",
                schema: "webservice",
                table: "Scores",
                columns: new[] { "LeaderboardId", "Score" });

            // No two sessions share a GUID. PostgreSQL treats nulls as different from each other
            // here, so any number of sessions that are not signed in can stand side by side.
            migrationBuilder.CreateIndex(
                name: "IX_Sessions_UserGuid",
                schema: "webservice",
                table: "Sessions",
                column: "UserGuid",
                unique: true);

            // Holds each user to one row of statistics, although the key is the row's own Id.
            migrationBuilder.CreateIndex(
                name: "IX_Statistics_UserId",
                schema: "webservice",
                table: "Statistics",
                column: "UserId",
                unique: true);

            // This is what finally keeps names unique without regard to case: "Bob" and "BOB" both
            // give the NameKey "BOB", so the second insert fails even if both requests had found
            // the name free.
            migrationBuilder.CreateIndex(
                name: "IX_Users_NameKey",
                schema: "webservice",
                table: "Users",
                column: "NameKey",
                unique: true);
        }

        /// <inheritdoc />
        protected override void Down(MigrationBuilder migrationBuilder)
        {
            // Going back deletes the tables with all their rows. Their indexes go with them, so
            // none is dropped by name, and the schema itself stays.
            migrationBuilder.DropTable(
                name: "Contacts",
                schema: "webservice");

            migrationBuilder.DropTable(
                name: "Currencies",
                schema: "webservice");

            migrationBuilder.DropTable(
                name: "Inventory",
                schema: "webservice");

            migrationBuilder.DropTable(
                name: "Outbox",
                schema: "webservice");

            migrationBuilder.DropTable(
                name: "Platforms",
                schema: "webservice");

            migrationBuilder.DropTable(
                name: "Scores",
                schema: "webservice");

            migrationBuilder.DropTable(
                name: "Sessions",
                schema: "webservice");

            migrationBuilder.DropTable(
                name: "Statistics",
                schema: "webservice");

            migrationBuilder.DropTable(
                name: "Users",
                schema: "webservice");
        }
    }
}
