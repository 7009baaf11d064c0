Console.WriteLine("Reefbite art generator: see CATALOGUE.md");
Reefbite.ArtGen.LegacyScreens.Write(ContentLocator.Find(Environment.CurrentDirectory) ?? throw new DirectoryNotFoundException("no content folder above the current one"));
