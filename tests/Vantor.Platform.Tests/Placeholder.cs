namespace Vantor.Platform.Tests;
