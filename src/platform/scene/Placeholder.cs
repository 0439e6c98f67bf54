namespace Vantor.Platform;
