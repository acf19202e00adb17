/*
 * Compares the banner's promotions with the game's own content: their order and names, the price
 * lines, the pictures, and the result of loading a changed mode file. Each test starts a
 * GameHarness before it touches the promotions. Most then read AdNetwork.Creative and work out
 * what to expect from ModeCatalogue and VehicleCatalogue, while the last loads an edited file and
 * calls AdPromotions.Build itself.
 */
using System.Text.Json.Nodes;
using Cragrunner.Platform;

namespace Cragrunner.Tests;

public sealed class AdPromotionsTests
{
    /// <summary>
    /// Read anew at each use, so it follows the creative in place at that moment.
    /// </summary>
    private static IReadOnlyList<AdPromotion> Promotions => AdNetwork.Creative.Promotions;

    [Fact]
    public void TheBannerPromotesEveryModeThenItsVehiclesEachOnceUnderItsOwnName()
    {
        using var game = new GameHarness();

        // Each mode is followed directly by its own vehicles, and the lists are compared in order,
        // so a missing, repeated or misplaced promotion fails.
        var expected = new List<string>();
        foreach (ModeDesign mode in ModeCatalogue.All)
        {
            expected.Add(mode.Name);
            expected.AddRange(VehicleCatalogue.ForMode(mode.Index).Select(v => v.Name));
        }

        // Pins the shipped number of modes and vehicles together, so two empty lists cannot pass
        // as equal; adding content means changing it.
        Assert.Equal(16, expected.Count);
        Assert.Equal(expected, Promotions.Select(p => p.Headline));
        string[] invented = ["Canyon", "Monster Truck", "Dirt Bike", "Trolley Dash", "Three stars", "Upgrade your ride"];
        // Headline and tagline are searched as one text, ignoring case.
        Assert.All(Promotions, p => Assert.DoesNotContain(invented, word => (p.Headline + " " + p.Tagline).Contains(word, StringComparison.OrdinalIgnoreCase)));
    }

    /// <summary>
    /// Written out by hand, so a price changed in the content fails here, whereas the next test
    /// takes its expected prices from the catalogues and would follow the change.
    /// </summary>
    public static TheoryData<string, string> ShippedCharges => new()
    {
        // a promotion's headline, its line with what the game charges for it
        { "Ridge Climb", "A free mode: drive it now" },
        { "Dune Dash", "A new mode for 5000$" },
        { "Trolley Trail", "A new mode for 9000$" },
        { "Night Run", "A new mode for 14000$" },
        { "Ridge Runner", "Free in Ridge Climb" },
        { "Mud Hopper", "In Ridge Climb for 4000$" },
        { "Scree Rat", "In Dune Dash for 6000$" },
        { "Hauler", "In Trolley Trail for 10000$" },
        { "Last Wagon", "In Night Run for 15000$" },
    };

    [Theory]
    [MemberData(nameof(ShippedCharges))]
    public void APromotionsLineSaysWhatTheShippedContentCharges(string headline, string line)
    {
        using var game = new GameHarness();

        Assert.Equal(line, Assert.Single(Promotions, p => p.Headline == headline).Tagline);
    }

    [Fact]
    public void EveryPriceOnTheBannerIsThePriceTheModeAndVehicleSelectionsCharge()
    {
        using var game = new GameHarness();

        foreach (ModeDesign mode in ModeCatalogue.All)
        {
            // A charge needs both a lock and a price above zero: an unlocked mode priced at 5000
            // is still promoted as free, and so is a locked one priced at 0.
            bool modeCharged = mode.IsLocked && mode.Price > 0;
            Assert.Equal(modeCharged ? $"A new mode for {mode.Price}$" : "A free mode: drive it now", Promotion(mode.Name).Tagline);
            foreach (VehicleSummary v in VehicleCatalogue.ForMode(mode.Index))
            {
                // The same rule for vehicles, whose line also names the mode they belong to.
                bool charged = v.IsLocked && v.Price > 0;
                Assert.Equal(charged ? $"In {mode.Name} for {v.Price}$" : $"Free in {mode.Name}", Promotion(v.Name).Tagline);
            }
        }
    }

    [Fact]
    public void EachPictureIsDrawnFromTheGamesOwnArtTheVehiclesInTheirBodiesAndTheModesAsTheirCards()
    {
        using var game = new GameHarness();

        foreach (ModeDesign mode in ModeCatalogue.All)
        {
            AdPicture card = Promotion(mode.Name).Picture!;
            // The card shows the body of the vehicle that mode.Vehicle picks by its index within
            // the mode.
            Assert.Contains(card.Parts, p => p.Sprite == VehicleCatalogue.Design(mode.Index, mode.Vehicle).BodySprite);
            // A part without a sprite is a plain coloured piece; this one is the sky, as large as
            // the whole card.
            Assert.Contains(card.Parts, p => p.Sprite is null && p.Tint == mode.Theme.SkyTop && p.Size == card.Size);
            for (int i = 0; i < VehicleCatalogue.CountFor(mode.Index); i++)
            {
                VehicleDesign vehicle = VehicleCatalogue.Design(mode.Index, i);
                AdPicture drawn = Promotion(vehicle.Name).Picture!;
                // Exactly one body, but two or more wheels, as vehicles may have more than a pair.
                Assert.Equal(1, drawn.Parts.Count(p => p.Sprite == vehicle.BodySprite));
                Assert.True(drawn.Parts.Count(p => p.Sprite == GameArt.Wheel) >= 2, vehicle.Name);

                // Every piece stands inside the frame the banner fits to its box.
                Assert.All(drawn.Parts, p => Assert.True(
                    MathF.Abs(p.Centre.X) + (p.Size.X / 2f) <= (drawn.Size.X / 2f) + 0.01f
                    && MathF.Abs(p.Centre.Y) + (p.Size.Y / 2f) <= (drawn.Size.Y / 2f) + 0.01f, $"{vehicle.Name}: {p}"));
            }
        }

        // Covers mode cards and vehicles alike; the sprite's name is the failure message.
        Assert.All(Promotions.SelectMany(p => p.Picture!.Parts), p => Assert.True(p.Sprite is null || ArtCatalogue.IsKnown(p.Sprite), p.Sprite));
    }

    [Fact]
    public void ARenamedOrRepricedModeIsPromotedAsTheContentNowHasIt()
    {
        using var game = new GameHarness();
        string folder = Directory.CreateTempSubdirectory("cragrunner-ad-modes-").FullName;
        try
        {
            // The parser rejects comments by default, so they are skipped here, and the copy
            // written below is without them.
            JsonNode modes = JsonNode.Parse(File.ReadAllText(ModeFile.DefaultPath), documentOptions: new() { CommentHandling = System.Text.Json.JsonCommentHandling.Skip })!;
            // Index 3 is the fourth mode, Night Run, whose old name must be gone at the end.
            modes["modes"]![3]!["name"] = "Moon Crawl";
            modes["modes"]![3]!["price"] = 777;
            string path = Path.Combine(folder, ModeFile.FileName);
            File.WriteAllText(path, modes.ToJsonString());
            ModeCatalogue.Load(path);

            // Built directly, so the result comes from the catalogue just loaded.
            IReadOnlyList<AdPromotion> promotions = AdPromotions.Build().Promotions;

            Assert.Equal("A new mode for 777$", Assert.Single(promotions, p => p.Headline == "Moon Crawl").Tagline);
            // The vehicle keeps its own price of 15000, since only the mode's was edited, but its
            // line takes the mode's new name.
            Assert.Equal("In Moon Crawl for 15000$", Assert.Single(promotions, p => p.Headline == "Last Wagon").Tagline);
            Assert.DoesNotContain(promotions, p => p.Headline == "Night Run");
        }
        finally
        {
            // The catalogue is static, so the shipped modes are put back even when an assertion
            // fails; otherwise later tests would meet Moon Crawl.
            ModeCatalogue.Load(ModeFile.DefaultPath);
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Fails unless exactly one promotion has the headline, so each lookup also guards against
    /// duplicates.
    /// </summary>
    private static AdPromotion Promotion(string headline) => Assert.Single(Promotions, p => p.Headline == headline);
}
