namespace Vantor.Content;
