Console.WriteLine("Reefbite art generator: see CATALOGUE.md");
