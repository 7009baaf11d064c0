namespace Reefbite.Desktop.Tests;
