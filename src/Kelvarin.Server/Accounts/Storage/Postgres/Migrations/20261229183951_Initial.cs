/*
 * Builds the whole account schema on an empty PostgreSQL database, and drops it again in Down.
 * AccountDatabase.CreateTables runs it through Migrate when it is still pending. No table has a
 * foreign key: AccountId is plain text, so PostgreSQL neither checks that the account exists nor
 * removes its rows along with it, and the code that deletes an account must clear the other tables
 * itself.
 */
using System;
using System.Collections.Generic;
using Microsoft.EntityFrameworkCore.Migrations;

#nullable disable

namespace Kelvarin.Server.Accounts.Postgres
{
    /// <inheritdoc />
    public partial class Initial : Migration
    {
        /// <inheritdoc />
        protected override void Up(MigrationBuilder migrationBuilder)
        {
            // HeldGold and HeldFor are here from the start, so the SQLite migration that adds them
            // needs no twin; HeldGold needs no default because the table is new. Npgsql by default
            // accepts only UTC DateTime values for the time columns. Crates is a PostgreSQL array
            // kept inside the row, not a table of its own.
            migrationBuilder.CreateTable(
                name: "Accounts",
                columns: table => new
                {
                    Id = table.Column<string>(type: "text", nullable: false),
                    Name = table.Column<string>(type: "text", nullable: true),
                    NameKey = table.Column<string>(type: "text", nullable: true),
                    PasswordHash = table.Column<string>(type: "text", nullable: true),
                    DeviceDigest = table.Column<string>(type: "text", nullable: true),
                    Email = table.Column<string>(type: "text", nullable: true),
                    PlatformId = table.Column<string>(type: "text", nullable: true),
                    Created = table.Column<DateTime>(type: "timestamp with time zone", nullable: false),
                    LastLogin = table.Column<DateTime>(type: "timestamp with time zone", nullable: false),
                    FailedLogins = table.Column<int>(type: "integer", nullable: false),
                    LastFailedLogin = table.Column<DateTime>(type: "timestamp with time zone", nullable: false),
                    Cash = table.Column<int>(type: "integer", nullable: false),
                    Gold = table.Column<int>(type: "integer", nullable: false),
                    CharacterPieces = table.Column<int>(type: "integer", nullable: false),
                    HeldGold = table.Column<int>(type: "integer", nullable: false),
                    HeldFor = table.Column<string>(type: "text", nullable: true),
                    Xp = table.Column<int>(type: "integer", nullable: false),
                    Kills = table.Column<int>(type: "integer", nullable: false),
                    Deaths = table.Column<int>(type: "integer", nullable: false),
                    Wins = table.Column<int>(type: "integer", nullable: false),
                    Matches = table.Column<int>(type: "integer", nullable: false),
                    Crates = table.Column<List<string>>(type: "text[]", nullable: false)
                },
                constraints: table =>
                {
                    table.PrimaryKey("PK_Accounts", x => x.Id);
                });

            // A friendship takes two rows, one from each side, and each has its own Tag. Nothing
            // in the schema ties them together, so both must be written in one transaction.
            migrationBuilder.CreateTable(
                name: "Friendships",
                columns: table => new
                {
                    AccountId = table.Column<string>(type: "text", nullable: false),
                    OtherId = table.Column<string>(type: "text", nullable: false),
                    Tag = table.Column<string>(type: "text", nullable: false)
                },
                constraints: table =>
                {
                    // The order of the pair counts: (A, B) and (B, A) are different keys, but a
                    // second (A, B) is refused. AccountId comes first, so the key also serves to
                    // list one player's friends.
                    table.PrimaryKey("PK_Friendships", x => new { x.AccountId, x.OtherId });
                });

            // All catalogs share this one table, so columns that mean nothing for a row still need
            // a value unless they are nullable. Skin is null for a weapon that wears none, and
            // Item.WeaponData then leaves its entry out.
            migrationBuilder.CreateTable(
                name: "Items",
                columns: table => new
                {
                    Id = table.Column<string>(type: "text", nullable: false),
                    AccountId = table.Column<string>(type: "text", nullable: false),
                    Catalog = table.Column<string>(type: "text", nullable: false),
                    ItemId = table.Column<string>(type: "text", nullable: false),
                    Weapon = table.Column<string>(type: "text", nullable: false),
                    Pieces = table.Column<int>(type: "integer", nullable: false),
                    Unlocked = table.Column<bool>(type: "boolean", nullable: false),
                    Skin = table.Column<string>(type: "text", nullable: true),
                    Attachments = table.Column<string>(type: "text", nullable: false),
                    Xp = table.Column<int>(type: "integer", nullable: false),
                    Kills = table.Column<int>(type: "integer", nullable: false),
                    Deaths = table.Column<int>(type: "integer", nullable: false),
                    Wins = table.Column<int>(type: "integer", nullable: false),
                    Matches = table.Column<int>(type: "integer", nullable: false)
                },
                constraints: table =>
                {
                    // Id tells one owned item from another and does not stop a double grant; the
                    // unique index on Items further down does that.
                    table.PrimaryKey("PK_Items", x => x.Id);
                });

            // PostgreSQL does not remove a row when Expires passes: it stays until code deletes
            // it.
            migrationBuilder.CreateTable(
                name: "Sessions",
                columns: table => new
                {
                    Digest = table.Column<string>(type: "text", nullable: false),
                    AccountId = table.Column<string>(type: "text", nullable: false),
                    ForRooms = table.Column<bool>(type: "boolean", nullable: false),
                    Expires = table.Column<DateTime>(type: "timestamp with time zone", nullable: false)
                },
                constraints: table =>
                {
                    // The key is the digest, so a ticket must be digested in the same way when it
                    // is issued and when it is looked up.
                    table.PrimaryKey("PK_Sessions", x => x.Digest);
                });

            migrationBuilder.CreateTable(
                name: "UsedReceipts",
                columns: table => new
                {
                    OrderId = table.Column<string>(type: "text", nullable: false),
                    AccountId = table.Column<string>(type: "text", nullable: false)
                },
                constraints: table =>
                {
                    // OrderId alone is the key, without AccountId: a second insert of the same
                    // order fails even when it comes from another account.
                    table.PrimaryKey("PK_UsedReceipts", x => x.OrderId);
                });

            migrationBuilder.CreateTable(
                name: "UserValues",
                columns: table => new
                {
                    AccountId = table.Column<string>(type: "text", nullable: false),
                    Key = table.Column<string>(type: "text", nullable: false),
                    Value = table.Column<string>(type: "text", nullable: false)
                },
                constraints: table =>
                {
                    // Two players may use the same Key, but one player has it once, so a new value
                    // must update the row rather than insert another.
                    table.PrimaryKey("PK_UserValues", x => new { x.AccountId, x.Key });
                });

            // Accounts without a digest hold null, which PostgreSQL treats as distinct in a unique
            // index, so they do not collide.
            migrationBuilder.CreateIndex(
                name: "IX_Accounts_DeviceDigest",
                table: "Accounts",
                column: "DeviceDigest",
                unique: true);

            // Uniqueness rests on NameKey; Name itself has no constraint, so a Name written
            // without its key goes unchecked by the database.
            migrationBuilder.CreateIndex(
                name: "IX_Accounts_NameKey",
                table: "Accounts",
                column: "NameKey",
                unique: true);

            // Not unique, so a lookup by PlatformId must allow for more than one account.
            migrationBuilder.CreateIndex(
                name: "IX_Accounts_PlatformId",
                table: "Accounts",
                column: "PlatformId");

            // Read backwards, this gives the highest Xp first, with equal Xp in descending Id
            // order.
            migrationBuilder.CreateIndex(
                name: "IX_Accounts_Xp_Id",
                table: "Accounts",
                columns: new[] { "Xp", "Id" });

            // One attachment bought for two weapons makes two rows, but the same attachment for
            // the same weapon is refused. Weapon must stay non-null, since nulls count as distinct
            // here and would let duplicates in.
            migrationBuilder.CreateIndex(
                name: "IX_Items_AccountId_Catalog_ItemId_Weapon",
                table: "Items",
                columns: new[] { "AccountId", "Catalog", "ItemId", "Weapon" },
                unique: true);

            // Finds sessions by time without reading the whole table, which the key on Digest
            // cannot do.
            migrationBuilder.CreateIndex(
                name: "IX_Sessions_Expires",
                table: "Sessions",
                column: "Expires");
        }

        /// <inheritdoc />
        protected override void Down(MigrationBuilder migrationBuilder)
        {
            // Deletes every account table with its data. With no foreign keys between them, the
            // order of the drops does not matter.
            migrationBuilder.DropTable(
                name: "Accounts");

            migrationBuilder.DropTable(
                name: "Friendships");

            migrationBuilder.DropTable(
                name: "Items");

            migrationBuilder.DropTable(
                name: "Sessions");

            migrationBuilder.DropTable(
                name: "UsedReceipts");

            migrationBuilder.DropTable(
                name: "UserValues");
        }
    }
}
